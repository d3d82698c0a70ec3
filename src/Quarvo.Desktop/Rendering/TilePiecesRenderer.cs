using System.Numerics;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Draws what stands on the tiles: the owner's coloured strip along a tile's outer edge while its
/// label is shown, and the houses or the hotel on a street's colour band. Owns its meshes;
/// borrows the <see cref="LitShader"/>. Needs the window.
/// </summary>
public sealed class TilePiecesRenderer : IDisposable
{
    /// <summary>Level of a street that carries the hotel.</summary>
    public const int HotelLevel = 6;

    /// <summary>Most houses a street carries.</summary>
    public const int MaxHouses = 4;

    private static readonly Color HouseColour = new(62, 155, 79, 255);
    private static readonly Color HotelColour = new(200, 66, 58, 255);
    private static readonly float TileHalf = (BoardLayout.CellSize - BoardModels.GroutWidth) / 2f;
    private static readonly float BandMiddle = BoardLayout.CellSize * (0.5f - BoardLayout.BandFraction / 2f);

    private readonly LitShader shader;
    private readonly Model strip;
    private readonly Model house;
    private readonly Model hotel;
    private bool disposed;

    /// <summary>Builds the pieces' meshes; <paramref name="shader"/> must outlive this renderer.</summary>
    public TilePiecesRenderer(LitShader shader)
    {
        this.shader = shader;
        strip = Load(TilePieceMeshes.Strip());
        house = Load(TilePieceMeshes.House());
        hotel = Load(TilePieceMeshes.Hotel());
    }

    /// <summary>
    /// Where the <paramref name="index"/>-th house (0 to 3) of a street stands in the tile's local
    /// frame: spread across the colour band, the first on the side the name starts.
    /// </summary>
    public static Vector3 HouseSpot(int index) => new(TileHalf * (0.72f - 0.48f * index), 0f, BandMiddle);

    /// <summary>Draws the pieces of every view; call inside the 3D pass, after the board.</summary>
    public void Draw(IReadOnlyList<TileController> views)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        shader.SetSurface(0.35f, 40f);
        foreach (var view in views)
        {
            if (view.id < 1 || view.id > BoardLayout.TileCount) continue;
            float angle = BoardLayout.TileRotationY(view.id);
            var place = Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(BoardLayout.TileCentre(view.id));
            float degrees = angle * (180f / MathF.PI);

            var (labelScale, labelColour) = view.OwnerLabelNow(view.Host.Clock.Time);
            if (labelScale > 0.01f && !BoardLayout.IsCorner(view.id))
            {
                var at = Vector3.Transform(new Vector3(0f, 0f, -TileHalf + 0.03f + TilePieceMeshes.StripDepth / 2f), place);
                var colour = labelColour.ToColor();
                colour.A = 255;
                Raylib.DrawModelEx(strip, at, Vector3.UnitY, degrees, Vector3.One * labelScale, colour);
            }

            var tile = view.tileInfo;
            if (tile == null) continue;
            if (tile.ownLevel == HotelLevel)
            {
                Raylib.DrawModelEx(hotel, Vector3.Transform(new Vector3(0f, 0f, BandMiddle), place), Vector3.UnitY, degrees, Vector3.One, HotelColour);
                continue;
            }
            int houses = Math.Clamp(tile.buildings, 0, MaxHouses);
            for (int i = 0; i < houses; i++)
                Raylib.DrawModelEx(house, Vector3.Transform(HouseSpot(i), place), Vector3.UnitY, degrees, Vector3.One, HouseColour);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadModel(strip);
        Raylib.UnloadModel(house);
        Raylib.UnloadModel(hotel);
    }

    private Model Load(Mesh mesh)
    {
        var model = Raylib.LoadModelFromMesh(mesh);
        shader.Apply(model);
        return model;
    }
}
