using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The opening title over the board's first fly-over: a dark ribbon in the upper third with a
/// welcome line and the map's name, its rules drawing out from the centre as it opens.
/// </summary>
public sealed class CityTitle : BoundPanel
{
    private const float Width = 960f;
    private const float Height = 190f;
    private const float RuleSeconds = 0.6f;

    private readonly Label welcome;
    private readonly Label name;
    private readonly GrowingRule rules;

    public CityTitle()
        : base(new Vector2(0f, -24f), new Vector2(0f, -16f), 0.45f)
    {
        Anchor = OverlayLayout.TopCentre(Width, Height, 150f);
        Add(new Panel
        {
            Bounds = new Rectangle(0f, 0f, Width, Height),
            Fill = new Color(7, 24, 26, 205),
            BorderColor = ColorMath.Fade(UiTheme.Accent, 0.55f),
            CornerRadius = 30f,
            BlocksPointer = false,
        });
        welcome = Add(new Label("", 26f)
        {
            Bounds = new Rectangle(0f, 22f, Width, 34f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.Accent,
        });
        name = Add(new Label("", 76f)
        {
            Bounds = new Rectangle(40f, 58f, Width - 80f, 92f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        rules = Add(new GrowingRule { Bounds = new Rectangle(0f, 156f, Width, 6f) });
    }

    public string CityName => name.Text;

    /// <summary>Follows the rules' opening title; closed when <paramref name="ui"/> is null.</summary>
    public void Refresh(InterfaceController? ui)
    {
        Sync(ui?.panelPresentCity);
        if (ui != null && IsOpen) name.Text = ui.cityName ?? "";
    }

    protected override void OnOpening() => welcome.Text = GameMultiLang.GetTraduction("CITY_WELCOME");

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        rules.Spread = Ease.OutCubic(Math.Clamp(OpenAge / RuleSeconds, 0f, 1f));
    }
}
