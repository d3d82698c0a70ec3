using Quarvo.Content;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The lobby's choice of map: the board drawn small in the map's colours between the previous and
/// next arrows, and the map's name. The arrows take clicks only when the rules say there is a map
/// that way.
/// </summary>
public sealed class MapSelector : Panel
{
    public const float Width = 860f;
    public const float Height = 240f;

    private static readonly Rectangle Thumbnail = new(108f, 22f, 276f, 196f);

    public MapSelector()
    {
        Fill = UiTheme.SurfaceRaised;
        CornerRadius = 20f;
        Shadow = false;
        Previous = Add(new ArrowButton(-1, () => MenuController.instance?.ChangeMap(-1)) { Bounds = new Rectangle(24f, (Height - 68f) / 2f, 68f, 68f) });
        Next = Add(new ArrowButton(+1, () => MenuController.instance?.ChangeMap(+1)) { Bounds = new Rectangle(400f, (Height - 68f) / 2f, 68f, 68f) });
    }

    public ArrowButton Previous { get; }

    public ArrowButton Next { get; }

    public string MapName { get; private set; } = "";

    public ScenarioInput? Map { get; private set; }

    /// <summary>The caption above the name.</summary>
    public string Caption { get; set; } = "";

    /// <summary>Copies the rules' map selector; only reads it.</summary>
    public void Refresh(MenuController menu)
    {
        MapName = menu.mapName;
        Map = Inputs.instance?.scenarios.FirstOrDefault(s => s.image == menu.mapImage);
        Previous.Enabled = menu.mapPrevious;
        Next.Enabled = menu.mapNext;
    }

    public override void Draw(UiDrawContext context)
    {
        base.Draw(context);
        var b = AbsoluteBounds;
        var thumb = new Rectangle(b.X + Thumbnail.X, b.Y + Thumbnail.Y, Thumbnail.Width, Thumbnail.Height);
        MapThumbnail.Draw(context, Map, Inputs.instance?.tiles ?? (IReadOnlyList<TileInput>)Array.Empty<TileInput>(), thumb);
        context.StrokeRounded(thumb, 14f, 2f, ColorMath.Fade(UiTheme.SurfaceBorder, 0.8f));

        float x = b.X + 500f;
        float width = b.X + b.Width - 30f - x;
        context.DrawText(Caption, new Rectangle(x, b.Y + 62f, width, 30f), 22f, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
        context.DrawText(TextFitter.Shorten(context.Measurer, MapName, width, 46f), new Rectangle(x, b.Y + 96f, width, 62f), 46f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
    }
}
