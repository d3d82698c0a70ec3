using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>
/// The 40 tiles' printed faces, one mipmapped texture each, painted from the tiles' views
/// and painted again only when a view's <see cref="TileController.version"/>, the view itself or
/// the map's palette changes. Each is a <see cref="PaintedPicture"/>: a render texture kept for
/// each face would hold a depth buffer and, once its mipmaps were generated, as much memory again
/// as its levels need. Needs the window; owns GPU memory until disposed.
/// </summary>
public sealed class TileFaces : IDisposable
{
    private readonly Texture2D[] faces = new Texture2D[BoardLayout.TileCount];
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
        for (int i = first; i < Math.Min(first + count, faces.Length); i++)
        {
            if (faces[i].Id == 0) Paint(i, null, TilePalette.Default);
        }
    }

    /// <summary>The painted face of tile <paramref name="id"/> in [1, 40], laid out as <see cref="BoardModels"/> maps a tile's top; every face must have been prepared.</summary>
    public Texture2D Face(int id) => faces[id - 1].Id != 0 ? faces[id - 1] : throw new InvalidOperationException($"The face of tile {id} was never prepared.");

    /// <summary>
    /// Paints again every face whose view changed since it was last painted. Call outside any
    /// texture or 3D mode (painting binds a canvas); tiles with no view keep a blank face.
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
        foreach (var face in faces)
        {
            if (face.Id != 0) Raylib.UnloadTexture(face);
        }
        Raylib.UnloadTexture(grain);
    }

    private void Paint(int index, TileController? view, TilePalette palette)
    {
        if (faces[index].Id != 0) Raylib.UnloadTexture(faces[index]);
        faces[index] = PaintedPicture.Paint(TileFacePainter.Size, TileFacePainter.Size, () => painter.Paint(view, palette));
        painted[index] = new Painted(view, view?.version ?? -1, palette);
    }

    private readonly record struct Painted(TileController? View, int Version, TilePalette Palette);
}
