using Quarvo.Content;
using Quarvo.Platform;
using Quarvo.Rewards;

namespace Quarvo.Match;

public sealed partial class GameController
{
    /// <summary>The daily reward and its panel, checked once as the app starts.</summary>
    public readonly DailyRewardPanel dailyReward = new();

    /// <summary>Prize panels, oldest first, each on the screen it was made on, until the player closes it.</summary>
    public readonly List<RewardPanel> rewardPanels = new();

    /// <summary>The newest prize panel on screen, which a doubling answers.</summary>
    public RewardPanel? CurrentRewardPanel => rewardPanels.LastOrDefault(p => p.shown);

    /// <summary>Grants the daily reward when it is due, opening its panel.</summary>
    public void CheckDailyReward()
    {
        if (dailyReward.Check(Core.UtcNow(), Clock.Time)) Log.Info("daily reward granted");
    }

    /// <summary>Shows and grants a won prize, on the board's screen during a match, else on the menu's.</summary>
    public RewardPanel CreateReward(CasinoPrize prize)
    {
        var screen = Host.Scenes.Active == Scenes.Board ? Scenes.Board : Scenes.Menu;
        var panel = new RewardPanel(prize, screen);
        rewardPanels.Add(panel);
        panel.LoadData(Clock.Time);
        return panel;
    }

    // An open prize panel counts its time down frame by frame.
    protected override double QuietUntil => rewardPanels.Count == 0 ? double.PositiveInfinity : double.NegativeInfinity;

    protected override void Update()
    {
        if (rewardPanels.Count == 0) return;
        rewardPanels.RemoveAll(p => p.destroyed);
        foreach (var panel in rewardPanels) panel.Tick(Clock.Time);
    }

    // A scene that goes takes its prize panels with it.
    private void DropRewardPanelsOfOtherScenes(int scene) => rewardPanels.RemoveAll(p => p.Screen != scene);
}
