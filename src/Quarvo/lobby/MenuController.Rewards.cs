using Quarvo.Rewards;

namespace Quarvo.Lobby;

public sealed partial class MenuController
{
    /// <summary>The free coins offered every ten minutes after a rewarded break.</summary>
    public readonly TimedReward freeCoins = TimedReward.FreeCoins();

    /// <summary>The rewards page and what it shows.</summary>
    public readonly Presentation.PanelState panelRewards = new();

    public readonly RewardsOverview rewards = new();

    /// <summary>Every second: the free coins' offer or cool-down, and the rewards page.</summary>
    public void RefreshFreeCoinsStuff()
    {
        freeCoins.Refresh();
        rewards.Refresh();
    }

    /// <summary>Opens the rewards page from its tile.</summary>
    public void OpenRewards()
    {
        if (panelRewards.shown) return;
        rewards.Refresh();
        freeCoins.Refresh();
        panelRewards.Show(Clock.Time);
        PlayAudio(Services.SoundType.Click);
    }

    /// <summary>From the rewards page to the casino, where the free tickets are claimed.</summary>
    public void RewardsToCasino()
    {
        if (!panelRewards.shown) return;
        panelRewards.Hide();
        OpenCasino();
    }

    public void CloseRewards()
    {
        if (!panelRewards.shown) return;
        panelRewards.Hide();
        PlayAudio(Services.SoundType.GoBackOrClose);
    }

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
