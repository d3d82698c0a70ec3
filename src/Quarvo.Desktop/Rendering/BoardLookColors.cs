using Quarvo.Content;
using Raylib_cs;

namespace Quarvo.Desktop.Rendering;

/// <summary>A map's board look as raylib colours (sRGB), with the look used when no map is known.</summary>
/// <param name="Table">The cloth the board lies on.</param>
/// <param name="Slab">The board's slab and rim.</param>
/// <param name="Centre">The centre area.</param>
/// <param name="Tiles">The inks of the tiles' print.</param>
/// <param name="Name">The map's name, printed in the centre; may be empty.</param>
public sealed record BoardLookColors(Color Table, Color Slab, Color Centre, TilePalette Tiles, string Name)
{
    /// <summary>Felt green, dark walnut, pale mint and cream tiles, with no name.</summary>
    public static BoardLookColors Default { get; } = new(new Color(44, 78, 74, 255), new Color(64, 38, 28, 255), new Color(201, 223, 204, 255), TilePalette.Default, "");

    /// <summary>The colours of <paramref name="map"/>'s board.</summary>
    public static BoardLookColors From(ScenarioInput map) =>
        new(map.look.table.ToColor(), map.look.slab.ToColor(), map.look.centre.ToColor(), TilePalette.From(map.look), map.name);
}
