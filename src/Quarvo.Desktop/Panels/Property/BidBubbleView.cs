using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>One bid bubble as drawn: the bidder's turn-order place, the price it shows, its colour and its age.</summary>
/// <param name="Slot">Turn-order place of the bidder, 0 = first.</param>
/// <param name="Text">The new price with "$".</param>
/// <param name="Colour">The bidder's colour.</param>
/// <param name="Age">Game seconds since the bid was accepted, ≥ 0.</param>
public readonly record struct BidBubbleView(int Slot, string Text, Color Colour, float Age);
