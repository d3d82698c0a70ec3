using System.Globalization;
using Quarvo.Match;
using Quarvo.Services.Ads;

namespace Quarvo.Rewards;

/// <summary>
/// The payout on the end-of-match card: coins and tickets for having played (more for a win, more
/// online or with people), counted in the profile's record, and the bonus that triples them after a
/// rewarded break.
/// </summary>
public sealed class FinishGamePanel
{
    /// <summary>This match's payout as granted so far.</summary>
    public int rewardCoins, rewardTickets;

    /// <summary>"+4", "+2" and "x3".</summary>
    public string coinsLabel = "", ticketsLabel = "", multiplierLabel = "";

    /// <summary>Whether the payout was made at this showing, and whether it was a win.</summary>
    public bool paid, won;

    /// <summary>The bonus control: triples the payout after a rewarded break, once.</summary>
    public readonly OneTimeBonus bonus = new(RewardedType.GameX2);

    /// <summary>Whether the bonus control takes clicks.</summary>
    public bool x2Interactable => bonus.interactable;

    public bool bonusGranted => bonus.granted;

    public bool bonusAsked => bonus.asked;

    /// <summary>
    /// Pays for <paramref name="game"/> as the card opens: the player won when its participant is
    /// still playing. Counts the match in the record of its kind (a match with people over the network
    /// in <c>vsFriends</c>, ahead of its online flag) and clears the engine's running flag. A card that
    /// was paid pays nothing more.
    /// </summary>
    /// <param name="seat">The player's participant id: by default the game's <see cref="Game.localSeat"/> at a network table, else the profile's id.</param>
    public void Pay(GameController engine, Game game, int? seat = null)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(game);
        if (paid) return;
        paid = true;
        multiplierLabel = "x" + RewardAmounts.BonusMultiplier.ToString(CultureInfo.InvariantCulture);
        var me = seat ?? (game.localSeat != 0 ? game.localSeat : Core.Player.id);
        won = game.players.Any(p => p.id == me && p.status == PlayerStatusEnum.Playing);
        var statistics = Core.Player.statistics;
        var log = game.isNetwork ? statistics.vsFriends : game.isOnline ? statistics.vsOnline : statistics.vsCPU;
        rewardCoins = game.isNetwork ? won ? RewardAmounts.WinCoinsFriends : RewardAmounts.LossCoinsFriends
            : game.isOnline ? won ? RewardAmounts.WinCoinsOnline : RewardAmounts.LossCoinsOnline
            : won ? RewardAmounts.WinCoinsOffline : RewardAmounts.LossCoinsOffline;
        rewardTickets = won ? RewardAmounts.WinTickets : RewardAmounts.LossTickets;
        log.played++;
        if (won) log.won++;
        RefreshLabels();
        Core.Earn(coins: rewardCoins, tickets: rewardTickets);
        if (!game.isOnline && !game.isNetwork) Core.DeleteSavedGame();
        engine.gameStarted = false;
        bonus.Offer();
    }

    /// <summary>The bonus control: asks for a rewarded break, refusing clicks until it answers.</summary>
    public void RequestX2()
    {
        if (paid) bonus.Request();
    }

    /// <summary>
    /// The break's answer. Earned: the payout becomes three times what it was (twice more is
    /// credited), once. Not earned: the control takes clicks again.
    /// </summary>
    public void RequestX2Response(bool response)
    {
        if (!bonus.Answer(response)) return;
        var (coins, tickets) = (rewardCoins, rewardTickets);
        rewardCoins = coins * RewardAmounts.BonusMultiplier;
        rewardTickets = tickets * RewardAmounts.BonusMultiplier;
        RefreshLabels();
        Core.Earn(coins: coins * (RewardAmounts.BonusMultiplier - 1), tickets: tickets * (RewardAmounts.BonusMultiplier - 1));
    }

    private void RefreshLabels()
    {
        coinsLabel = "+" + rewardCoins.ToString(CultureInfo.InvariantCulture);
        ticketsLabel = "+" + rewardTickets.ToString(CultureInfo.InvariantCulture);
    }
}
