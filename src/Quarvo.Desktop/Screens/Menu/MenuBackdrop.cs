using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>Behind the menu: a dark teal gradient with a slow drift of faint board tiles, shaded towards the top and bottom edges.</summary>
internal sealed class MenuBackdrop
{
    private const int TileSize = 120;

    /// <summary>Drift speed in virtual px per real second.</summary>
    private const float Drift = 12f;

    private static readonly Color Bottom = new(4, 20, 22, 255);

    private float time;

    public void Reset() => time = 0f;

    /// <param name="realDelta">Real seconds since the last frame (≥ 0).</param>
    public void Update(float realDelta) => time += Math.Max(0f, realDelta);

    /// <param name="canvas">The canvas's size, virtual px.</param>
    public void Draw(System.Numerics.Vector2 canvas)
    {
        int width = (int)MathF.Ceiling(canvas.X), height = (int)MathF.Ceiling(canvas.Y);
        Raylib.DrawRectangleGradientV(0, 0, width, height, UiTheme.Backdrop, Bottom);
        var offset = time * Drift % TileSize;
        for (var y = -TileSize; y < height + TileSize; y += TileSize)
        for (var x = -TileSize; x < width + TileSize; x += TileSize)
        {
            var shade = (x / TileSize + y / TileSize) % 3 == 0 ? 10 : 4;
            var rect = new Rectangle(x + offset + 6, y + offset * 0.5f + 6, TileSize - 12, TileSize - 12);
            Raylib.DrawRectangleRounded(rect, 0.18f, 4, new Color(255, 255, 255, shade));
        }
        Raylib.DrawRectangleGradientV(0, 0, width, 300, new Color(0, 0, 0, 70), new Color(0, 0, 0, 0));
        Raylib.DrawRectangleGradientV(0, height - 300, width, 300, new Color(0, 0, 0, 0), new Color(0, 0, 0, 90));
    }
}
