/*
 * Checks how the stored game speed affects the clock: it shortens waits in offline matches, and
 * leaves online matches and the menu at normal speed. The speed is kept in preferences and applied
 * as the host clock's TimeScale, so the tests either time a wait against real time or read the
 * scale directly.
 */
using System.Collections;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Tests.Platform;

namespace Quarvo.Tests.Match;

public class GameSpeedTests
{
    /// <summary>
    /// Runs a coroutine that waits in game time and notes the real time when it resumes. If it has
    /// not resumed when the 30-second limit is reached, reading the empty result throws and the
    /// test fails.
    /// </summary>
    private static double RealSecondsOfAGameWait(MatchHarness match, float seconds)
    {
        var probe = match.Host.Create<Probe>();
        double? ended = null;
        var start = match.Host.Clock.RealTime;
        IEnumerator Wait()
        {
            yield return new WaitForSeconds(seconds);
            ended = match.Host.Clock.RealTime;
        }
        probe.Run(Wait());
        match.Host.RunUntil(() => ended.HasValue, 30);
        return ended!.Value - start;
    }

    /// <summary>
    /// At 1.5 a four-second wait takes about 2.67 real seconds offline and the full 4 online. A
    /// stored 0.5 also gives 4, so a value below one does not slow the game.
    /// </summary>
    [Theory]
    [InlineData(1.5f, false, 4 / 1.5)]
    [InlineData(1.5f, true, 4.0)]
    [InlineData(1.25f, false, 4 / 1.25)]
    [InlineData(0.5f, false, 4.0)]
    public void The_stored_speed_shortens_game_waits_offline_only(float stored, bool online, double expectedReal)
    {
        var preferences = new MemoryPreferences();
        preferences.SetFloat(GameController.GameSpeedKey, stored);
        using var match = new MatchHarness(preferences: preferences);
        MenuController.instance!.CreateNewGame(online);
        MenuController.instance.AddCPU();
        MenuController.instance.StartGame();
        match.Host.Frame();

        // The wait can end only on a frame, hence the small margin either way.
        Assert.InRange(RealSecondsOfAGameWait(match, 4), expectedReal - 0.02, expectedReal + 0.02);
    }

    [Fact]
    public void The_menu_always_runs_at_speed_one_and_a_missing_speed_is_stored_as_one()
    {
        var preferences = new MemoryPreferences();
        using var match = new MatchHarness(preferences: preferences);
        Assert.Equal(1f, preferences.GetFloat(GameController.GameSpeedKey));

        preferences.SetFloat(GameController.GameSpeedKey, 1.5f);
        // Still in the menu, so applying the speed must ignore the stored 1.5.
        match.Engine.SetGameSpeed();

        Assert.Equal(1f, match.Host.Clock.TimeScale);
    }

    [Fact]
    public void Changing_the_speed_stores_it_applies_it_and_lights_its_control()
    {
        using var match = new MatchHarness().QuickMatch();
        var controls = GameSpeedUtility.instance!;
        Assert.Equal(new[] { 1f, 0.25f, 0.25f }, controls.alphas);

        // The chosen control goes to full alpha and the others to 0.25, so the lit position moves
        // from first to second.
        controls.ChangeGameSpeed(1.25f);

        Assert.Equal(1.25f, match.Host.Preferences.GetFloat(GameController.GameSpeedKey));
        Assert.Equal(1.25f, match.Host.Clock.TimeScale);
        Assert.Equal(new[] { 0.25f, 1f, 0.25f }, controls.alphas);
    }
}
