using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The 40 tiles' printed faces, one mipmapped render texture each, painted from the tiles' views
/// and painted again only when a view's <see cref="TileController.version"/>, the view itself or
/// the map's palette changes. Needs the window; owns GPU memory until disposed.
/// </summary>
public sealed class TileFaces : IDisposable
{
    private readonly RenderTexture2D[] targets = new RenderTexture2D[BoardLayout.TileCount];
    private readonly Painted[] painted = new Painted[BoardLayout.TileCount];
    private readonly TileFacePainter painter;
    private readonly Texture2D grain;
    private bool disposed;

    /// <summary>Makes the painter; the faces themselves come with <see cref="PrepareBlank"/>. <paramref name="font"/> must outlive this object.</summary>
    public TileFaces(TileFont font)
    {
        grain = ProceduralTextures.Card(TileFacePainter.Size);
        painter = new TileFacePainter(font, grain);
    }

    /// <summary>Allocates and paints blank the faces from index <paramref name="first"/> on, <paramref name="count"/> of them (fewer at the end), unless already there; call outside any texture or 3D mode.</summary>
    public void PrepareBlank(int first, int count)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        for (int i = first; i < Math.Min(first + count, targets.Length); i++)
        {
            if (targets[i].Id == 0) Paint(i, null, TilePalette.Default);
        }
    }

    /// <summary>The painted face of tile <paramref name="id"/> in [1, 40], laid out as <see cref="BoardModels"/> maps a tile's top; every face must have been prepared.</summary>
    public Texture2D Face(int id) => targets[id - 1].Id != 0 ? targets[id - 1].Texture : throw new InvalidOperationException($"The face of tile {id} was never prepared.");

    /// <summary>
    /// Paints again every face whose view changed since it was last painted. Call outside any
    /// texture or 3D mode (painting binds each face's target); tiles with no view keep a blank face.
    /// </summary>
    /// <param name="views">The board's tile views; each is matched to a face by its id.</param>
    /// <param name="palette">The map's inks.</param>
    public void Refresh(IReadOnlyList<TileController> views, TilePalette palette)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        foreach (var view in views)
        {
            if (view.id < 1 || view.id > BoardLayout.TileCount) continue;
            int i = view.id - 1;
            var last = painted[i];
            if (ReferenceEquals(last.View, view) && last.Version == view.version && last.Palette == palette) continue;
            Paint(i, view, palette);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var target in targets)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        }
        Raylib.UnloadTexture(grain);
    }

    private void Paint(int index, TileController? view, TilePalette palette)
    {
        if (targets[index].Id == 0) targets[index] = Raylib.LoadRenderTexture(TileFacePainter.Size, TileFacePainter.Size);
        Raylib.BeginTextureMode(targets[index]);
        painter.Paint(view, palette);
        Raylib.EndTextureMode();
        // Seen at a glancing angle and from afar: mipmaps and anisotropy keep small print from shimmering.
        Raylib.GenTextureMipmaps(ref targets[index].Texture);
        Raylib.SetTextureFilter(targets[index].Texture, TextureFilter.Trilinear);
        Raylib.SetTextureFilter(targets[index].Texture, TextureFilter.Anisotropic16X);
        Raylib.SetTextureWrap(targets[index].Texture, TextureWrap.Clamp);
        painted[index] = new Painted(view, view?.version ?? -1, palette);
    }

    private readonly record struct Painted(TileController? View, int Version, TilePalette Palette);
}
