using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>One line of the auction's bidders: the participant, the last price it bid (0: none yet), and whether it leads.</summary>
public sealed class AuctionBidder
{
    public PlayerBasic participant = null!;

    public int lastBid;

    public bool leads;

    /// <summary>The last bid with "$", or the no-bid mark.</summary>
    public string bidText = "";
}
