using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>A tile card flying from one participant's strip slot to another's when a trade is applied.</summary>
public sealed class CardChange
{
    /// <summary>Game seconds one card takes to fly.</summary>
    public const float FlightSeconds = 0.75f;

    /// <summary>Turn-order places of the giver and the receiver.</summary>
    public int fromSlot, toSlot;

    /// <summary>The tile's header colour.</summary>
    public Rgba color;

    public string title = "";

    /// <summary>Game time, seconds, when it set off.</summary>
    public double createdAt;
}
