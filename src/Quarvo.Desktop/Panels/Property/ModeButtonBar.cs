using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// The four mode buttons docked in a tray in the bottom-left corner (trade, mortgage, build,
/// sell), each shown, enabled and scaled as the rules' <see cref="GameplayActions"/> say, packed
/// left to right on the tray's dark backing, which is as long as the buttons shown. A click calls
/// the rules' operation that toggles the mode. The bar fades in while any button is shown and out
/// when none is. Its bounds are the tray's.
/// </summary>
public sealed class ModeButtonBar : OpacityGroup
{
    /// <summary>Distance of the tray from the left and bottom edges, px: the turn buttons' margin, so the two corners line up.</summary>
    public const float Left = OverlayLayout.Margin;
    public const float Bottom = OverlayLayout.Margin;

    /// <summary>Space between the tray's edge and its buttons, px.</summary>
    public const float Padding = 6f;

    /// <summary>The tray's height, px: the throw button's card's.</summary>
    public const float Height = ModeButton.Height + 2f * Padding;

    private static readonly Color TrayFill = new(7, 24, 26, 225);

    private readonly Panel tray;

    private readonly ModeButton[] buttons;
    private readonly string[] captions = { "", "", "", "" };
    private string done = "";
    private bool anyShown;

    public ModeButtonBar()
    {
        Anchor = TrayAnchor(4);
        Alpha = 0f;
        Interactable = false;
        tray = Add(new Panel { Bounds = new Rectangle(0f, 0f, Bounds.Width, Height), CornerRadius = 28f, Fill = TrayFill });
        Trade = Add(new ModeButton(ViewModeEnum.Trading, () => MatchActions.ForLocalSeat(p => new ToggleBoardMode(p, ViewModeEnum.Trading))));
        Mortgage = Add(new ModeButton(ViewModeEnum.Mortgage, () => MatchActions.ForLocalSeat(p => new ToggleBoardMode(p, ViewModeEnum.Mortgage))));
        Build = Add(new ModeButton(ViewModeEnum.AddBuilding, () => MatchActions.ForLocalSeat(p => new ToggleBoardMode(p, ViewModeEnum.AddBuilding))));
        Sell = Add(new ModeButton(ViewModeEnum.QuitBuilding, () => MatchActions.ForLocalSeat(p => new ToggleBoardMode(p, ViewModeEnum.QuitBuilding))));
        buttons = new[] { Trade, Mortgage, Build, Sell };
        foreach (var button in buttons) button.Visible = false;
    }

    public ModeButton Trade { get; }

    public ModeButton Mortgage { get; }

    public ModeButton Build { get; }

    public ModeButton Sell { get; }

    /// <summary>The tray for <paramref name="count"/> buttons in the bottom-left corner.</summary>
    public static Quarvo.Presentation.ScreenAnchor TrayAnchor(int count) =>
        Quarvo.Presentation.ScreenAnchor.BottomLeft(Math.Max(1, count) * ModeButton.Width + 2f * Padding, Height, Left, Bottom);

    /// <summary>The buttons in their order along the bar.</summary>
    public IReadOnlyList<ModeButton> Buttons => buttons;

    /// <summary>
    /// Copies the rules' mode buttons: shown once the local human's actions panel has opened and
    /// the rules show the button; enabled when it is interactable; scaled; lit, and captioned as the
    /// way out, for the current mode.
    /// Only reads its arguments; either may be null (no match), which hides the bar.
    /// </summary>
    public void Refresh(InterfaceController? ui, GameController? engine)
    {
        bool open = ui != null && engine?.currentGame != null && ui.panelActions.shown;
        var rules = buttons.Select(b => open ? RulesButton(ui!.gameplayActions, b.Mode) : null).ToArray();
        bool shown = rules.Any(r => r is { visible: true });
        if (shown && !anyShown)
        {
            LoadCaptions();
            FadeIn(OverlayLayout.FadeSeconds, new Vector2(-30f, 0f));
        }
        else if (!shown && anyShown)
        {
            FadeOut(OverlayLayout.FadeSeconds, new Vector2(-20f, 0f));
        }
        if (shown) Apply(rules, engine!);
        anyShown = shown;
    }

    // While the bar fades out its buttons keep their last look, so this runs only while it is shown.
    private void Apply(GameplayActions.ModeButton?[] rules, GameController engine)
    {
        float x = Padding;
        int count = 0;
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = buttons[i];
            button.Visible = rules[i] is { visible: true };
            if (!button.Visible) continue;
            button.Bounds = new Rectangle(x, Padding, ModeButton.Width, ModeButton.Height);
            x += ModeButton.Width;
            count++;
            button.Enabled = rules[i]!.interactable;
            button.TargetScale = rules[i]!.scale;
            button.Active = engine.viewMode == button.Mode;
            // The button of the mode that is on ends it, and says so.
            button.Text = button.Active ? done : captions[i];
        }
        // The tray is as long as the buttons on it.
        Anchor = TrayAnchor(count);
        tray.Bounds = new Rectangle(0f, 0f, Bounds.Width, Height);
    }

    private void LoadCaptions()
    {
        string[] keys = { "MODE_TRADE", "MODE_MORTGAGE", "MODE_BUILD", "MODE_SELL" };
        for (int i = 0; i < keys.Length; i++) captions[i] = GameMultiLang.GetTraduction(keys[i]);
        done = GameMultiLang.GetTraduction("MODE_DONE");
    }

    private static GameplayActions.ModeButton? RulesButton(GameplayActions actions, ViewModeEnum mode) => mode switch
    {
        ViewModeEnum.Trading => actions.trade,
        ViewModeEnum.Mortgage => actions.mortgage,
        ViewModeEnum.AddBuilding => actions.addBuilding,
        ViewModeEnum.QuitBuilding => actions.quitBuilding,
        _ => null,
    };
}
