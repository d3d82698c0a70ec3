using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// What the menu's lobbies share: one size, centred under the menu's title, a panel behind, and a
/// heading with its caption under it, which each lobby words itself.
/// </summary>
public abstract class LobbyFrame : BoundPanel
{
    public const float Width = 1560f;
    public const float Height = 840f;

    protected LobbyFrame()
        : base(new Vector2(0f, 40f), new Vector2(0f, 24f))
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.FromDesign(new Quarvo.Presentation.ScreenRect((UiTheme.CanvasWidth - Width) / 2f, 200f, Width, Height));
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height) });
        Heading = Add(new Label("", UiTheme.TitleSize) { Bounds = new Rectangle(54f, 26f, Width - 108f, 64f), VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        Caption = Add(new Label("", 26f) { Bounds = new Rectangle(54f, 88f, Width - 108f, 36f), Color = UiTheme.TextMuted, VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
    }

    protected Label Heading { get; }

    protected Label Caption { get; }
}
