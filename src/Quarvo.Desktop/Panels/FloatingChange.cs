namespace Quarvo.Desktop.Panels;

/// <summary>A floating money change as the strip draws it.</summary>
/// <param name="Slot">The strip slot (turn-order place) it rises from.</param>
/// <param name="Text">"+200$" or "-80$".</param>
/// <param name="Gain">True for money in (green), false for money out (red).</param>
/// <param name="Age">Game seconds since it appeared, ≥ 0.</param>
/// <param name="Rank">0 for the newest change of its slot, 1 for the one before, …; stacks them.</param>
public readonly record struct FloatingChange(int Slot, string Text, bool Gain, float Age, int Rank);
