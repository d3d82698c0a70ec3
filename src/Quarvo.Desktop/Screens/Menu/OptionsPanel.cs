using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The menu's options over the dimmed screen: the sound, music, full-screen and tip-break switches,
/// the language, the rules and privacy pages, and a close button. Follows the rules' options panel.
/// </summary>
public sealed class OptionsPanel : BoundPanel
{
    public const float Width = 680f;
    public const float Height = 852f;

    private readonly Label title;

    public OptionsPanel()
        : base(new Vector2(0f, 30f), new Vector2(0f, 16f))
    {
        Anchor = OverlayLayout.Centre(Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height), Modal = true });
        title = Add(new Label("", UiTheme.TitleSize)
        {
            Bounds = new Rectangle(40f, 26f, Width - 80f, 70f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        Sound = Add(new ToggleRow(ToggleIcon.Speaker, () => MenuController.instance?.ToggleSound()) { Bounds = new Rectangle(40f, 112f, Width - 80f, 90f) });
        Music = Add(new ToggleRow(ToggleIcon.Notes, () => MenuController.instance?.ToggleMusic()) { Bounds = new Rectangle(40f, 218f, Width - 80f, 90f) });
        Fullscreen = Add(new ToggleRow(ToggleIcon.Screen, () => MenuController.instance?.ToggleFullscreen()) { Bounds = new Rectangle(40f, 324f, Width - 80f, 90f) });
        Breaks = Add(new ToggleRow(ToggleIcon.Tip, () => MenuController.instance?.ToggleBreaks()) { Bounds = new Rectangle(40f, 430f, Width - 80f, 90f) });
        float half = (Width - 80f - 20f) / 2f;
        Rules = Add(new Button("", () => MenuController.instance?.OpenRules()) { Bounds = new Rectangle(40f, 648f, half, 64f), Style = ButtonStyle.Secondary, FontSize = 26f });
        Privacy = Add(new Button("", () => MenuController.instance?.OpenPrivacyPolicy()) { Bounds = new Rectangle(60f + half, 648f, half, 64f), Style = ButtonStyle.Secondary, FontSize = 26f });
        Close = Add(new Button("", () => MenuController.instance?.ToggleOptions()) { GoesBack = true, Bounds = new Rectangle((Width - 280f) / 2f, Height - 40f - 72f, 280f, 72f) });
        // Added last: its list opens over the buttons below it.
        Language = Add(new LangDropDown(new Rectangle(40f, 536f, Width - 80f, 90f)));
    }

    public ToggleRow Sound { get; }

    public ToggleRow Music { get; }

    /// <summary>Fills the whole screen or keeps a window (F11 does the same).</summary>
    public ToggleRow Fullscreen { get; }

    /// <summary>A tip break before each reward, or rewards at once; held off by the command line's --no-breaks.</summary>
    public ToggleRow Breaks { get; }

    public Button Rules { get; }

    public Button Privacy { get; }

    public Button Close { get; }

    public LangDropDown Language { get; }

    public void LoadTexts()
    {
        title.Text = GameMultiLang.GetTraduction("MENU_OPTIONS");
        Sound.Text = GameMultiLang.GetTraduction("MENU_SOUND");
        Music.Text = GameMultiLang.GetTraduction("MENU_MUSIC");
        Fullscreen.Text = GameMultiLang.GetTraduction("MENU_FULLSCREEN");
        Breaks.Text = GameMultiLang.GetTraduction("MENU_BREAKS");
        foreach (var row in new[] { Sound, Music, Fullscreen, Breaks })
        {
            row.OnText = GameMultiLang.GetTraduction("MENU_ON");
            row.OffText = GameMultiLang.GetTraduction("MENU_OFF");
        }
        Rules.Text = GameMultiLang.GetTraduction("MENU_RULES");
        Privacy.Text = GameMultiLang.GetTraduction("MENU_PRIVACY");
        Close.Text = GameMultiLang.GetTraduction("MENU_CLOSE");
        Language.Text = GameMultiLang.GetTraduction("MENU_LANGUAGE");
    }

    /// <summary>Follows the rules' options panel and the icons' opacity; closed when <paramref name="menu"/> is null. Only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        Sync(menu?.panelOptions);
        Language.Show(MenuController.languageIndex);
        if (!IsOpen) Language.Collapse();
        if (menu == null) return;
        Sound.IconAlpha = menu.optionsSoundAlpha;
        Music.IconAlpha = menu.optionsMusicAlpha;
        Fullscreen.IconAlpha = menu.Fullscreen ? 1f : Quarvo.Services.AudioSwitches.OffIconAlpha;
        Breaks.IconAlpha = menu.ShowBreaks ? 1f : Quarvo.Services.AudioSwitches.OffIconAlpha;
        Breaks.Enabled = !menu.BreaksLocked;
    }
}
