using Quarvo.Rules;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>The rent table a property card shows, read from the rules' card: seven lines for a street, four for a station, two for a company.</summary>
public static class PropertyCardRows
{
    /// <summary>The lines of <paramref name="card"/>'s table, top to bottom, with at most one lit; empty for a card with no rent block.</summary>
    public static IReadOnlyList<RentRow> Of(CardDetail card)
    {
        ArgumentNullException.ThrowIfNull(card);
        if (card.streetStuff)
        {
            string[] values = { card.rent, card.rentFull, card.rent1House, card.rent2House, card.rent3House, card.rent4House, card.rentHotel };
            var rows = new RentRow[values.Length];
            for (int i = 0; i < values.Length; i++)
            {
                var kind = i switch { 0 => RentRowKind.Alone, 1 => RentRowKind.ColourSet, 6 => RentRowKind.Hotel, _ => RentRowKind.Houses };
                rows[i] = new RentRow(kind, kind == RentRowKind.Houses ? i - 1 : 0, values[i], i == card.streetRow);
            }
            return rows;
        }
        if (card.stationStuff)
        {
            string[] values = { card.rentStation, card.stations2, card.stations3, card.stations4 };
            return values.Select((value, i) => new RentRow(RentRowKind.Stations, i + 1, value, i == card.stationRow)).ToArray();
        }
        if (card.suppliesStuff)
        {
            // A company's level is the number of unmortgaged companies its owner holds.
            return new[]
            {
                new RentRow(RentRowKind.Companies, 1, "", card.streetRow == 1),
                new RentRow(RentRowKind.Companies, 2, "", card.streetRow >= 2),
            };
        }
        return Array.Empty<RentRow>();
    }
}
