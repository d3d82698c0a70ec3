namespace Quarvo.Desktop.Panels;

/// <summary>The edge of the screen a piece of the HUD stands against, and so the side of the free area it takes from.</summary>
public enum HudEdge
{
    Top,
    Bottom,
    Left,
    Right,
}
