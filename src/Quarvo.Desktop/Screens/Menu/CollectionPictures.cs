using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The picture of a kind of collection: the player's own item of that kind in use (the map's board,
/// the avatar, the pawn in the set's first colour, the colour set's colours), fitted in a square of
/// the area (virtual px). An id the catalogue lacks draws the kind's neutral look.
/// </summary>
internal static class CollectionPictures
{
    private static readonly Color NeutralPawn = new(226, 92, 72, 255);

    public static void Draw(UiDrawContext ctx, CollectionKind kind, int itemId, int colorSetId, Rectangle area)
    {
        var s = new IconSquare(area);
        var catalogue = Inputs.instance;
        switch (kind)
        {
            case CollectionKind.Maps:
                MapThumbnail.Draw(ctx, catalogue?.Scenario(itemId), catalogue?.tiles ?? (IReadOnlyList<TileInput>)Array.Empty<TileInput>(), s.R(0f, 0f, 1f, 1f));
                break;
            case CollectionKind.Avatars:
                AvatarArt.Draw(ctx, catalogue?.Avatar(itemId), s.R(0.04f, 0.04f, 0.92f, 0.92f));
                break;
            case CollectionKind.Pawns:
                var colors = catalogue?.ColorSet(colorSetId)?.colors;
                var tint = colors is { Count: > 0 } ? colors[0].ToColor() : NeutralPawn;
                PawnSilhouette.Draw(ctx, catalogue?.Skin(itemId)?.model ?? PawnShape.Cone, s.R(0.1f, 0.04f, 0.8f, 0.92f), tint);
                break;
            default:
                Swatches(ctx, s, catalogue?.ColorSet(itemId)?.colors);
                break;
        }
    }

    // Four discs in a square, one per seat's colour.
    private static void Swatches(UiDrawContext ctx, IconSquare s, List<Rgba>? colors)
    {
        for (int i = 0; i < 4; i++)
        {
            var centre = s.P(i % 2 == 0 ? 0.3f : 0.7f, i < 2 ? 0.3f : 0.7f);
            var color = colors is { Count: > 0 } ? colors[i % colors.Count].ToColor() : UiTheme.TextMuted;
            ArtShapes.Circle(ctx, centre + new Vector2(0f, s.L(0.02f)), s.L(0.19f), ColorMath.Fade(UiTheme.Shadow, 0.6f));
            ArtShapes.Circle(ctx, centre, s.L(0.18f), color);
            ArtShapes.Circle(ctx, centre - new Vector2(s.L(0.05f), s.L(0.05f)), s.L(0.05f), ColorMath.Fade(Color.White, 0.35f));
        }
    }
}
