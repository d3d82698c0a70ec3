/*
 * Checks the profile that Core.InitPlayer builds when the preferences hold none: its starting
 * values, the ranges of the drawn id and nickname, and that equal seeds give equal draws.
 * HeadlessHost supplies the seed and the preferences, and ProfileScope a clock that stands still,
 * which makes the time stamps exact. Without a current host InitPlayer throws.
 */
using System.Globalization;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

public class NewProfileTests
{
    [Fact]
    public void A_first_run_profile_owns_and_uses_item_1_has_its_rewards_due_and_stores_nothing()
    {
        var preferences = new MemoryPreferences();
        using var host = new HeadlessHost(7, preferences);
        using var scope = new ProfileScope();
        Core.InitPlayer();
        var p = Core.Player;

        Assert.Equal((0, 0, 0), (p.coins, p.gems, p.casinoTickets));
        Assert.Equal((1, 1, 1, 1), (p.avatar, p.skin, p.scenario, p.colorSet));
        Assert.All(new[] { p.avatarsPurchased, p.skinsPurchased, p.scenariosPurchased, p.colorSetPurchased }, owned => Assert.Equal([1], owned));
        Assert.True(p.useSound && p.useMusic);
        Assert.Equal("2025-03-09 17:05:42", p.installDate);
        // Both timed rewards were last taken a day ago, so they are available at once.
        Assert.Equal(scope.Now - TimeSpan.FromDays(1), TimeStamps.ParseDateTime(p.lastFreeCoins, scope.Now));
        Assert.Equal(scope.Now - TimeSpan.FromDays(1), TimeStamps.ParseDateTime(p.lastFreeTickets, scope.Now));
        // This stamp holds a date alone, the day after the clock's 2025-03-09, and is read as
        // midnight UTC.
        Assert.Equal(new DateTime(2025, 3, 10, 0, 0, 0, DateTimeKind.Utc), TimeStamps.ParseShortDate(p.nextDailyReward, scope.Now));
        Assert.False(preferences.HasKey(Core.ProfileKey));
        Assert.Equal(0, preferences.SaveCount);
    }

    [Fact]
    public void New_profiles_draw_id_and_nickname_number_within_their_ranges()
    {
        using var host = new HeadlessHost(11, new MemoryPreferences());
        using var scope = new ProfileScope();
        var ids = new HashSet<int>();
        for (var i = 0; i < 300; i++)
        {
            // InitPlayer stores nothing, so each pass finds the preferences empty and draws a new
            // profile.
            Core.InitPlayer();
            Assert.InRange(Core.Player.id, 1, 999_999_999);
            Assert.Matches("^Player[1-9][0-9]{2,3}$", Core.Player.nickname);
            Assert.InRange(int.Parse(Core.Player.nickname["Player".Length..], CultureInfo.InvariantCulture), 100, 9999);
            ids.Add(Core.Player.id);
        }
        // The fixed seed makes the draws repeat, so this check cannot fail by chance on one run
        // and pass on the next.
        Assert.Equal(300, ids.Count);
    }

    [Fact]
    public void The_same_seed_makes_the_same_new_profile()
    {
        (int, string) Make()
        {
            // The host is disposed when Make returns, so the second call starts its random streams
            // afresh from the same seed.
            using var host = new HeadlessHost(5, new MemoryPreferences());
            Core.InitPlayer();
            return (Core.Player.id, Core.Player.nickname);
        }
        using var scope = new ProfileScope();
        Assert.Equal(Make(), Make());
    }

    [Fact]
    public void Profile_operations_outside_a_host_say_so()
    {
        using var scope = new ProfileScope();
        // Confirms the precondition, since a host left current by another test would let
        // InitPlayer succeed.
        Assert.Null(Host.Current);
        Assert.Throws<InvalidOperationException>(Core.InitPlayer);
    }
}
