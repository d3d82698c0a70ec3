using System.Numerics;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Draws what stands on and beside the tiles: the owner's band on the rim along a tile's outer edge
/// while its label is shown, wide enough to read from across the board, and the houses or the hotel
/// on a street's colour band. Every kind is drawn by instances: one call for all houses, one for
/// all hotels, one per owner colour. Owns its meshes; borrows the <see cref="LitShader"/>. Needs the window.
/// </summary>
public sealed class TilePiecesRenderer : IDisposable
{
    /// <summary>Level of a street that carries the hotel.</summary>
    public const int HotelLevel = 6;

    /// <summary>Most houses a street carries.</summary>
    public const int MaxHouses = 4;

    private static readonly float TileHalf = (BoardLayout.CellSize - BoardModels.GroutWidth) / 2f;
    private static readonly float BandMiddle = BoardLayout.CellSize * (0.5f - BoardLayout.BandFraction / 2f);
    // On the rim's flat top, just outside the cell's outer edge.
    private static readonly Vector3 OwnerBandSpot = new(0f, BoardModels.SlabTopY, -BoardLayout.CellSize / 2f - 0.015f - TilePieceMeshes.BandDepth / 2f);

    private readonly LitShader shader;
    private readonly Model band;
    private readonly Model house;
    private readonly Model hotel;
    private readonly Texture2D palette;
    private readonly InstanceBatch houses = new();
    private readonly InstanceBatch hotels = new();
    private readonly List<(Color Colour, InstanceBatch Batch)> bands = new();
    private int bandGroups;
    private bool disposed;

    /// <summary>Builds the pieces' meshes; <paramref name="shader"/> must outlive this renderer.</summary>
    public TilePiecesRenderer(LitShader shader)
    {
        this.shader = shader;
        palette = PiecePalette.Upload();
        band = Load(TilePieceMeshes.Band(), null);
        house = Load(TilePieceMeshes.House(), palette);
        hotel = Load(TilePieceMeshes.Hotel(), palette);
    }

    /// <summary>
    /// Where the <paramref name="index"/>-th house (0 to 3) of a street stands in the tile's local
    /// frame: spread across the colour band, the first on the side the name starts.
    /// </summary>
    public static Vector3 HouseSpot(int index) => new(TileHalf * (0.72f - 0.48f * index), 0f, BandMiddle);

    /// <summary>Where the owner band lies in the tile's local frame: on the rim, centred on the tile's outer edge.</summary>
    public static Vector3 BandSpot => OwnerBandSpot;

    /// <summary>Draws the pieces of every view; call inside the 3D pass, after the board.</summary>
    public unsafe void Draw(IReadOnlyList<TileController> views)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        houses.Clear();
        hotels.Clear();
        bandGroups = 0;
        foreach (var view in views)
        {
            if (view.id < 1 || view.id > BoardLayout.TileCount) continue;
            var place = Matrix4x4.CreateRotationY(BoardLayout.TileRotationY(view.id)) * Matrix4x4.CreateTranslation(BoardLayout.TileCentre(view.id));

            var (labelScale, labelColour) = view.OwnerLabelNow(view.Host.Clock.Time);
            if (labelScale > 0.01f && !BoardLayout.IsCorner(view.id))
            {
                var colour = labelColour.ToColor();
                colour.A = 255;
                var pieces = BandPieces(view);
                for (int k = 0; k < pieces; k++)
                {
                    // A band in pieces keeps its ends where the whole band's are, with even gaps between.
                    float share = pieces == 1 ? 1f : (1f - (pieces - 1) * BandGap) / pieces;
                    float offset = -0.5f + share / 2f + k * (share + (pieces == 1 ? 0f : BandGap));
                    BandsOf(colour).Add(Matrix4x4.CreateScale(share, 1f, 1f) * Matrix4x4.CreateTranslation(offset * TilePieceMeshes.BandLength, 0f, 0f)
                                        * Matrix4x4.CreateScale(labelScale) * Matrix4x4.CreateTranslation(OwnerBandSpot) * place);
                }
            }

            var tile = view.tileInfo;
            if (tile == null) continue;
            if (tile.ownLevel == HotelLevel)
            {
                hotels.Add(Matrix4x4.CreateTranslation(0f, 0f, BandMiddle) * place);
                continue;
            }
            int count = Math.Clamp(tile.buildings, 0, MaxHouses);
            for (int i = 0; i < count; i++) houses.Add(Matrix4x4.CreateTranslation(HouseSpot(i)) * place);
        }

        // Lacquered: a brighter, tighter sheen than the card, so the owner's colour catches the lamp.
        shader.SetSurface(0.45f, 48f);
        for (int g = 0; g < bandGroups; g++)
        {
            var (colour, batch) = bands[g];
            band.Materials[0].Maps[(int)MaterialMapIndex.Albedo].Color = colour;
            batch.Draw(band.Meshes[0], band.Materials[0]);
        }
        shader.SetSurface(0.3f, 36f);
        houses.Draw(house.Meshes[0], house.Materials[0]);
        hotels.Draw(hotel.Meshes[0], hotel.Materials[0]);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadModel(band);
        Raylib.UnloadModel(house);
        Raylib.UnloadModel(hotel);
        Raylib.UnloadTexture(palette);
    }

    // Gap between the pieces of a band that carries its owner's mark, as a share of the band's length.
    private const float BandGap = 0.06f;

    // With the colour-blind marks on, a band tells its owner by its pieces as well as its colour.
    private static int BandPieces(TileController view)
    {
        var engine = GameController.instance;
        if (InterfaceController.instance is not { colorBlindMarks: true } || engine == null || view.tileInfo is not { owner: not 0 } tile) return 1;
        return engine.Participant(tile.owner) is { } owner ? ColorMarks.BandPieces(ColorMarks.Of(owner)) : 1;
    }

    // The batch of this frame's bands in one colour; batches are kept between frames.
    private InstanceBatch BandsOf(Color colour)
    {
        for (int g = 0; g < bandGroups; g++)
            if (bands[g].Colour.Equals(colour)) return bands[g].Batch;
        if (bandGroups == bands.Count) bands.Add((colour, new InstanceBatch()));
        var batch = bands[bandGroups].Batch;
        batch.Clear();
        bands[bandGroups++] = (colour, batch);
        return batch;
    }

    private unsafe Model Load(Mesh mesh, Texture2D? texture)
    {
        var model = Raylib.LoadModelFromMesh(mesh);
        model.Materials[0].Shader = shader.Instanced;
        if (texture is { } t) Raylib.SetMaterialTexture(ref model.Materials[0], MaterialMapIndex.Albedo, t);
        return model;
    }
}
