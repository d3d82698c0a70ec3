using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>A floating money change as the strip draws it.</summary>
/// <param name="Slot">The strip slot (turn-order place) it rises from.</param>
/// <param name="Text">"+200$" or "-80$".</param>
/// <param name="Gain">True for money in (green), false for money out (red).</param>
/// <param name="Age">Game seconds since it appeared, ≥ 0.</param>
/// <param name="Rank">0 for the newest change of its slot, 1 for the one before, …; stacks them.</param>
public readonly record struct FloatingChange(int Slot, string Text, bool Gain, float Age, int Rank)
{
    /// <summary>The pill of money in: a green deep enough for white figures to read at a glance.</summary>
    public static readonly Color GainFill = new(30, 118, 70, 255);

    /// <summary>The pill of money out.</summary>
    public static readonly Color LossFill = new(176, 56, 44, 255);

    /// <summary>The figures on either pill.</summary>
    public static readonly Color Ink = Color.White;

    /// <summary>The pill's dark rim, which parts it from the board and the banner beneath.</summary>
    public static readonly Color Rim = new(6, 20, 22, 235);

    /// <summary>This change's pill colour.</summary>
    public Color Fill => Gain ? GainFill : LossFill;
}
