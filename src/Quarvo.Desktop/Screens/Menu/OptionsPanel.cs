using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The menu's options over the dimmed screen: the sound and music switches, the language, the
/// rules and privacy pages, and a close button. Follows the rules' options panel.
/// </summary>
public sealed class OptionsPanel : BoundPanel
{
    public const float Width = 680f;
    public const float Height = 640f;

    private readonly Label title;

    public OptionsPanel()
        : base(new Vector2(0f, 30f), new Vector2(0f, 16f))
    {
        Bounds = OverlayLayout.Centre(Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height), Modal = true });
        title = Add(new Label("", UiTheme.TitleSize)
        {
            Bounds = new Rectangle(40f, 26f, Width - 80f, 70f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        Sound = Add(new ToggleRow(false, () => MenuController.instance?.ToggleSound()) { Bounds = new Rectangle(40f, 112f, Width - 80f, 90f) });
        Music = Add(new ToggleRow(true, () => MenuController.instance?.ToggleMusic()) { Bounds = new Rectangle(40f, 218f, Width - 80f, 90f) });
        float half = (Width - 80f - 20f) / 2f;
        Rules = Add(new Button("", () => MenuController.instance?.OpenRules()) { Bounds = new Rectangle(40f, 436f, half, 64f), Style = ButtonStyle.Secondary, FontSize = 26f });
        Privacy = Add(new Button("", () => MenuController.instance?.OpenPrivacyPolicy()) { Bounds = new Rectangle(60f + half, 436f, half, 64f), Style = ButtonStyle.Secondary, FontSize = 26f });
        Close = Add(new Button("", () => MenuController.instance?.ToggleOptions()) { GoesBack = true, Bounds = new Rectangle((Width - 280f) / 2f, Height - 40f - 72f, 280f, 72f) });
        // Added last: its list opens over the buttons below it.
        Language = Add(new LangDropDown(new Rectangle(40f, 324f, Width - 80f, 90f)));
    }

    public ToggleRow Sound { get; }

    public ToggleRow Music { get; }

    public Button Rules { get; }

    public Button Privacy { get; }

    public Button Close { get; }

    public LangDropDown Language { get; }

    public void LoadTexts()
    {
        title.Text = GameMultiLang.GetTraduction("MENU_OPTIONS");
        Sound.Text = GameMultiLang.GetTraduction("MENU_SOUND");
        Music.Text = GameMultiLang.GetTraduction("MENU_MUSIC");
        foreach (var row in new[] { Sound, Music })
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
    }
}
