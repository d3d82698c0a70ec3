using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// Where the turn-order card and its rows stand, in virtual px. A row's place is the rules'
/// float place (0 = top); fractional places fall between the slots, which is how rows slide.
/// </summary>
public static class TurnOrderLayout
{
    public const float CardWidth = 860f;

    /// <summary>Space from the card's top to the first row: title and caption.</summary>
    public const float HeaderHeight = 150f;

    /// <summary>Space kept clear at the card's sides and bottom.</summary>
    public const float Padding = 36f;

    public const float RowHeight = 96f;

    public const float RowGap = 14f;

    /// <summary>Distance between the tops of neighbouring slots.</summary>
    public const float RowPitch = RowHeight + RowGap;

    /// <summary>The card for <paramref name="rowCount"/> rows (at least one slot high), centred on the canvas.</summary>
    public static ScreenAnchor Card(int rowCount)
    {
        int slots = Math.Max(1, rowCount);
        float height = HeaderHeight + slots * RowPitch - RowGap + Padding;
        return ScreenAnchor.Centre(CardWidth, height);
    }

    /// <summary>A row at <paramref name="place"/> (0 = first slot), relative to the card's top-left corner.</summary>
    public static Rectangle RowBounds(float place) =>
        new(Padding, HeaderHeight + place * RowPitch, CardWidth - 2f * Padding, RowHeight);
}
