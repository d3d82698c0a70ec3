namespace Quarvo.Desktop.Panels.Property;

/// <summary>One line of a property card's rent table.</summary>
/// <param name="Kind">What the line stands for.</param>
/// <param name="Count">Houses (1 to 4), stations (1 to 4) or companies (1 or 2) the line is for; 0 otherwise.</param>
/// <param name="Value">The rent as the rules write it ("26$"); empty for companies, whose rent depends on the dice.</param>
/// <param name="Lit">The line of the tile's current level, the rent a landing would pay now.</param>
public readonly record struct RentRow(RentRowKind Kind, int Count, string Value, bool Lit);
