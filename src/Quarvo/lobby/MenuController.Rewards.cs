using Quarvo.Rewards;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    /// <summary>The free coins offered every ten minutes after a rewarded break.</summary>
    public readonly TimedReward freeCoins = TimedReward.FreeCoins();

    /// <summary>Every second: the free coins' offer or cool-down.</summary>
    public void RefreshFreeCoinsStuff() => freeCoins.Refresh();

    /// <summary>The free-coins control.</summary>
    public void RequestFreeCoins()
    {
        if (!freeCoins.interactable) return;
        PlayAudio(Services.SoundType.Click);
        freeCoins.Request();
    }

    /// <summary>The break's answer to a free-coins request.</summary>
    public void RequestFreeCoinsResponse(bool response)
    {
        freeCoins.Response(response);
        RefreshUI();
    }

    /// <summary>Closes the daily reward's panel; the reward was credited as it opened.</summary>
    public void ClaimDailyReward()
    {
        var daily = Match.GameController.instance?.dailyReward;
        if (daily is not { panel.shown: true }) return;
        daily.Claim();
        PlayAudio(Services.SoundType.GetRewardCoin);
    }
}
