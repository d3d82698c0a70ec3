using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>A tile card flying from one participant's strip slot to another's when a trade is applied.</summary>
public sealed class CardChange
{
    /// <summary>Game seconds a card flies in a straight line from one slot to the other.</summary>
    public const float FlightSeconds = 1.5f;

    /// <summary>Game seconds it then takes to shrink away.</summary>
    public const float ShrinkSeconds = 0.25f;

    /// <summary>Game seconds between two cards of one trade setting off.</summary>
    public const float Spacing = GameController.TradedTileSpacing;

    /// <summary>Turn-order places of the giver and the receiver.</summary>
    public int fromSlot, toSlot;

    /// <summary>The tile's header colour.</summary>
    public Rgba color;

    public string title = "";

    /// <summary>Game time, seconds, when it set off.</summary>
    public double createdAt;
}
