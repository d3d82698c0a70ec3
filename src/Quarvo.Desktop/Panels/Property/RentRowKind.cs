namespace Quarvo.Desktop.Panels.Property;

/// <summary>What one line of a property card's rent table stands for.</summary>
public enum RentRowKind
{
    /// <summary>A street held alone.</summary>
    Alone,

    /// <summary>A street whose whole colour set is held, no buildings.</summary>
    ColourSet,

    /// <summary>A street with <see cref="RentRow.Count"/> houses, 1 to 4.</summary>
    Houses,

    Hotel,

    /// <summary>A station whose owner holds <see cref="RentRow.Count"/> stations, 1 to 4.</summary>
    Stations,

    /// <summary>A company whose owner holds <see cref="RentRow.Count"/> companies, 1 or 2; the rent is a multiple of the dice.</summary>
    Companies,
}
