using Quarvo.Rewards;

namespace Quarvo.Net.Window;

/// <summary>
/// Carries what a network table's end card paid into this window's own profile. The card pays in the
/// table engine's profile, which is set aside with the table; this follows the card from the window's
/// own scope and credits the match with friends once, and each coin and ticket once, the bonus too.
/// </summary>
public sealed class TablePayout
{
    private bool counted;
    private int coins, tickets;

    /// <summary>Credits what <paramref name="card"/> has paid since the last call; call in the window's own scope.</summary>
    public void Follow(FinishGamePanel? card)
    {
        if (card is not { paid: true }) return;
        var changed = false;
        if (!counted)
        {
            counted = changed = true;
            var friends = Core.Player.statistics.vsFriends;
            friends.played++;
            if (card.won) friends.won++;
        }
        int moreCoins = card.rewardCoins - coins, moreTickets = card.rewardTickets - tickets;
        if (moreCoins > 0 || moreTickets > 0)
        {
            (coins, tickets) = (card.rewardCoins, card.rewardTickets);
            Core.Earn(coins: Math.Max(0, moreCoins), tickets: Math.Max(0, moreTickets));
            changed = true;
        }
        if (changed) Core.SavePlayerData();
    }
}
