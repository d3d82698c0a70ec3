using System.Numerics;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// Draws the lit board: the slab and rim, the centre panel and the 40 tiles with the faces and
/// colours chosen by the caller. 42 draw calls a frame.
/// Owns the board's meshes; borrows the <see cref="LitShader"/>, which the caller disposes after it.
/// </summary>
public sealed class BoardRenderer : IDisposable
{
    private readonly LitShader shader;
    private bool disposed;

    /// <summary>Builds the board's meshes (needs a window); <paramref name="shader"/> must outlive this renderer.</summary>
    public BoardRenderer(LitShader shader)
    {
        this.shader = shader;
        Models = new BoardModels(shader);
    }

    /// <summary>The meshes drawn, for callers that texture the tiles or the centre panel.</summary>
    public BoardModels Models { get; }

    /// <summary>Base colour of the slab and rim (sRGB).</summary>
    public Color SlabColor { get; set; } = new(64, 38, 28, 255);

    /// <summary>Base colour of the centre panel (sRGB).</summary>
    public Color CentreColor { get; set; } = new(201, 223, 204, 255);

    /// <summary>Distance from the eye, world units, where the fog into the background starts.</summary>
    public const float FogStart = 45f;

    /// <summary>Distance from the eye, world units, where the fog has hidden everything.</summary>
    public const float FogEnd = 140f;

    /// <summary>The colour (sRGB) far things fade into: the background the screen is cleared with.</summary>
    public Color FogColor { get; set; } = new(13, 12, 15, 255);

    /// <summary>The centre panel's print (see <see cref="BoardModels"/> for its layout); null keeps the plain panel texture.</summary>
    public Texture2D? CentreTexture { get; set; }

    /// <summary>
    /// Draws the board. Call between <c>Raylib.BeginMode3D(camera)</c> and <c>Raylib.EndMode3D()</c>;
    /// the camera is needed here for the highlights.
    /// </summary>
    /// <param name="camera">The camera the 3D pass uses.</param>
    /// <param name="tileColor">Colour (sRGB) multiplied into the tile with the given id in [1, 40].</param>
    /// <param name="tileFace">The printed face of the tile with the given id (laid out as <see cref="BoardModels"/> maps it); null draws the plain card texture.</param>
    public unsafe void Draw(Camera3D camera, Func<int, Color> tileColor, Func<int, Texture2D>? tileFace = null)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        shader.SetViewPosition(camera.Position);
        shader.SetFog(FogColor, FogStart, FogEnd);

        var centre = Models.Centre;
        shader.SetSurface(0.18f, 24f);
        if (CentreTexture is { } print)
        {
            // The print carries its own colours.
            Raylib.SetMaterialTexture(ref centre.Materials[0], MaterialMapIndex.Albedo, print);
            Raylib.DrawModel(centre, Vector3.Zero, 1f, Color.White);
            Raylib.SetMaterialTexture(ref centre.Materials[0], MaterialMapIndex.Albedo, Models.CentreTexture);
        }
        else
        {
            Raylib.DrawModel(centre, Vector3.Zero, 1f, CentreColor);
        }

        // A broad, faint sheen: the key light sits in front, so a tight highlight would never land on the board.
        shader.SetSurface(0.22f, 12f);
        var tile = Models.Tile;
        for (int id = 1; id <= BoardLayout.TileCount; id++)
        {
            if (tileFace != null) Raylib.SetMaterialTexture(ref tile.Materials[0], MaterialMapIndex.Albedo, tileFace(id));
            float degrees = BoardLayout.TileRotationY(id) * (180f / MathF.PI);
            Raylib.DrawModelEx(tile, BoardLayout.TileCentre(id), Vector3.UnitY, degrees, Vector3.One, tileColor(id));
        }
        if (tileFace != null) Raylib.SetMaterialTexture(ref tile.Materials[0], MaterialMapIndex.Albedo, Models.TileTexture);

        // The slab last: the depth test then spares the lit shader all of its top that the tiles and the centre cover.
        shader.SetSurface(0.25f, 30f, 0.75f);
        Raylib.DrawModel(Models.Slab, Vector3.Zero, 1f, SlabColor);
    }

    /// <summary>Releases the board's meshes; the shader is left to its owner.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        Models.Dispose();
    }
}
