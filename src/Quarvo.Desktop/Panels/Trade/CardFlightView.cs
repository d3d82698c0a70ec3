using Raylib_cs;

namespace Quarvo.Desktop.Panels.Trade;

/// <summary>One tile card between two strip slots, as drawn.</summary>
/// <param name="From">Turn-order place of the giver, 0 = first.</param>
/// <param name="To">Turn-order place of the receiver.</param>
/// <param name="Colour">The tile's header colour, opaque.</param>
/// <param name="Title">The tile's name.</param>
/// <param name="Age">Game seconds since it set off, ≥ 0: it flies for the rules' flight time, then shrinks away.</param>
public readonly record struct CardFlightView(int From, int To, Color Colour, string Title, float Age);
