using System.Globalization;
using Quarvo.Match;
using Quarvo.Services.Ads;

namespace Quarvo.Rewards;

/// <summary>
/// The payout on the end-of-match card: coins and tickets for having played (more for a win, more
/// online), counted in the profile's record, and the bonus that triples them after a rewarded break.
/// </summary>
public sealed class FinishGamePanel
{
    /// <summary>This match's payout as granted so far.</summary>
    public int rewardCoins, rewardTickets;

    /// <summary>"+4", "+2" and "x3".</summary>
    public string coinsLabel = "", ticketsLabel = "", multiplierLabel = "";

    /// <summary>Whether the bonus control takes clicks.</summary>
    public bool x2Interactable;

    /// <summary>Whether the payout was made at this showing, and whether it was a win.</summary>
    public bool paid, won;

    /// <summary>Whether the bonus was granted; after that no answer opens the control again.</summary>
    public bool bonusGranted;

    /// <summary>Whether a break was asked for and has not answered yet.</summary>
    public bool bonusAsked;

    /// <summary>
    /// Pays for <paramref name="game"/> as the card opens: the player won when a participant with
    /// the profile's id is still playing. Counts the match in the record of its kind and clears the
    /// engine's running flag. A card that was paid pays nothing more.
    /// </summary>
    public void Pay(GameController engine, Game game)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(game);
        if (paid) return;
        paid = true;
        multiplierLabel = "x" + RewardAmounts.BonusMultiplier.ToString(CultureInfo.InvariantCulture);
        var me = Core.Player.id;
        won = game.players.Any(p => p.id == me && p.status == PlayerStatusEnum.Playing);
        var log = game.isOnline ? Core.Player.statistics.vsOnline : Core.Player.statistics.vsCPU;
        rewardCoins = game.isOnline
            ? won ? RewardAmounts.WinCoinsOnline : RewardAmounts.LossCoinsOnline
            : won ? RewardAmounts.WinCoinsOffline : RewardAmounts.LossCoinsOffline;
        rewardTickets = won ? RewardAmounts.WinTickets : RewardAmounts.LossTickets;
        log.played++;
        if (won) log.won++;
        RefreshLabels();
        Core.Earn(coins: rewardCoins, tickets: rewardTickets);
        if (!game.isOnline) Core.DeleteSavedGame();
        engine.gameStarted = false;
        x2Interactable = true;
    }

    /// <summary>The bonus control: asks for a rewarded break, refusing clicks until it answers.</summary>
    public void RequestX2()
    {
        if (!paid || !x2Interactable || bonusGranted) return;
        x2Interactable = false;
        bonusAsked = true;
        AdsController.instance?.ShowRewarded(RewardedType.GameX2);
    }

    /// <summary>
    /// The break's answer. Earned: the payout becomes three times what it was (twice more is
    /// credited), once. Not earned: the control takes clicks again. An answer nobody here asked for
    /// changes nothing.
    /// </summary>
    public void RequestX2Response(bool response)
    {
        if (!bonusAsked || bonusGranted) return;
        bonusAsked = false;
        if (!response)
        {
            x2Interactable = true;
            return;
        }
        bonusGranted = true;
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
