using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The nickname editor over the profile corner while the rules have it open: the field fed by the
/// keyboard, and a click anywhere else keeps what was typed. It fades in and out quickly.
/// </summary>
public sealed class NicknameEditor : OpacityGroup
{
    /// <summary>Seconds the editor takes to fade in or out.</summary>
    public const float FadeSeconds = 0.12f;

    private bool open;

    /// <param name="nickname">Canvas bounds of the nickname it edits, in virtual px; the field covers them.</param>
    /// <param name="hintTop">Canvas y of the keys' hint, in virtual px: below the profile corner.</param>
    public NicknameEditor(Rectangle nickname, float hintTop)
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.Fill;
        Alpha = 0f;
        Interactable = false;
        Outside = Add(new OutsideClick(() => MenuController.instance?.FinishNickname()));
        var field = new Rectangle(nickname.X - 6f, nickname.Y - 4f, nickname.Width + 12f, nickname.Height + 8f);
        Field = Add(new NicknameField { Bounds = field, HintGap = Math.Max(12f, hintTop - field.Y - field.Height) });
    }

    public NicknameField Field { get; }

    /// <summary>A click on it finishes the editing.</summary>
    public OutsideClick Outside { get; }

    /// <summary>The rules have the editor open.</summary>
    public bool IsOpen => open;

    /// <summary>While open, every key is typing (or finishes or drops it), not a move of the focus.</summary>
    public override bool TakesKeys => open;

    public void LoadTexts() => Field.Hint = GameMultiLang.GetTraduction("MENU_NAME_HINT");

    /// <summary>Follows the rules' editor and its draft; only reads <paramref name="menu"/>.</summary>
    public void Refresh(MenuController? menu)
    {
        bool showing = menu is { showingKeyboard: true };
        if (showing) Field.Draft = menu!.nicknameDraft;
        if (showing == open) return;
        open = showing;
        if (open) FadeIn(FadeSeconds);
        else FadeOut(FadeSeconds);
    }

    /// <summary>
    /// Hands one frame's keys to the rules while the editor is open: the characters typed, then
    /// Backspace, then Enter; Escape instead drops the edit.
    /// </summary>
    public static void Feed(MenuController? menu, NicknameKeys keys)
    {
        if (menu is not { showingKeyboard: true }) return;
        if (keys.Cancel)
        {
            menu.CancelNickname();
            return;
        }
        if (keys.Typed.Length > 0) menu.TypeNickname(keys.Typed);
        if (keys.Erase) menu.EraseNickname();
        if (keys.Finish) menu.FinishNickname();
    }
}
