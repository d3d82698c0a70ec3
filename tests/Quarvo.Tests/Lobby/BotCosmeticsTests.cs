/*
 * Checks that bots joining a lobby wear avatars and pawns from the catalogue that no other seat is
 * wearing. The match tests build a MatchHarness, open a lobby through CheckIfPrevGamePending,
 * which seats the local player, and only then call AddCPU. Results are read back through the
 * global controllers, so the harness must stay undisposed while Seats is used. The last theory
 * calls BotCosmetics.Pick directly with small id lists.
 */
using Quarvo.Content;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Lobby;

public class BotCosmeticsTests
{
    private static List<PlayerBasic> Seats => GameController.instance!.currentGame!.players;

    // Every avatar of the catalogue as the player's own, with pawns cycling through theirs, at each table size.
    public static TheoryData<int, int, int, ulong> Tables()
    {
        var data = new TheoryData<int, int, int, ulong>();
        // The pawn id is wrapped into 1 to the number of skins: with 5 skins, avatar 3 at a table
        // of 4 gives (3 + 4) % 5 + 1 = 3.
        var skins = Cosmetics.Skins().Count;
        foreach (var avatar in Cosmetics.Avatars())
            for (var seats = 2; seats <= MenuController.MaxParticipants; seats++)
                data.Add(seats, avatar.id, (avatar.id + seats) % skins + 1, (ulong)(avatar.id * 7 + seats));
        return data;
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Every_seat_at_a_table_wears_its_own_avatar_and_pawn_from_the_catalogue(int seats, int avatar, int skin, ulong seed)
    {
        using var match = new MatchHarness(seed, p =>
        {
            p.avatar = avatar;
            p.skin = skin;
        });
        var menu = MenuController.instance!;
        menu.CheckIfPrevGamePending();
        // Starts at 1 because the local player already holds seat 0.
        for (var i = 1; i < seats; i++) menu.AddCPU();

        Assert.Equal(seats, Seats.Count);
        Assert.Equal((avatar, skin), (Seats[0].avatar, Seats[0].skin));
        Assert.Equal(seats, Seats.Select(p => p.avatar).Distinct().Count());
        Assert.Equal(seats, Seats.Select(p => p.skin).Distinct().Count());
        Assert.All(Seats, p => Assert.NotNull(Inputs.instance!.Avatar(p.avatar)));
        Assert.All(Seats, p => Assert.NotNull(Inputs.instance!.Skin(p.skin)));
        // The lobby's slots show what the seats wear.
        Assert.Equal(Seats.Select(p => (p.avatar, p.skin)), menu.playersPreview.Take(seats).Select(s => (s.avatar, s.skin)));
    }

    [Fact]
    public void A_bot_taking_a_freed_seat_wears_nothing_another_seat_wears()
    {
        using var match = new MatchHarness(23);
        var menu = MenuController.instance!;
        menu.CheckIfPrevGamePending();
        for (var i = 0; i < 3; i++) menu.AddCPU();
        // Frees a seat in the middle, so the newcomer has to avoid the looks of seats on both
        // sides of the gap, not just those before it.
        menu.RemoveCPU(2);
        menu.AddCPU();

        Assert.Equal(4, Seats.Select(p => p.avatar).Distinct().Count());
        Assert.Equal(4, Seats.Select(p => p.skin).Distinct().Count());
    }

    [Fact]
    public void The_bots_look_changes_with_the_match_seed_and_not_otherwise()
    {
        int[] Looks(ulong seed)
        {
            using var match = new MatchHarness(seed);
            var menu = MenuController.instance!;
            menu.CheckIfPrevGamePending();
            // Harness seeds 3 and 6 both give match seed 1000, while 4 gives 1001. Equal looks for
            // 3 and 6 therefore show that only the match seed counts.
            GameController.instance!.currentGame!.seed = 1000 + seed % 3;
            for (var i = 0; i < 3; i++) menu.AddCPU();
            return Seats.Skip(1).SelectMany(p => new[] { p.avatar, p.skin }).ToArray();
        }

        // Two runs whose match seeds agree dress their bots alike; a match seed one apart turns the choice round.
        Assert.Equal(Looks(3), Looks(6));
        Assert.NotEqual(Looks(3), Looks(4));
    }

    /// <summary>
    /// The expected ids fit a search that starts at seed modulo the list length and wraps round.
    /// Seed 4 over three ids starts at index 1 and picks 2; seed 1 with 2 and 3 worn goes round to
    /// 1. When 4 is worn twice and 9 once, 9 wins. An empty list gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, new[] { 1 }, 0UL, 2)]
    [InlineData(new[] { 1, 2, 3 }, new int[0], 4UL, 2)]
    [InlineData(new[] { 1, 2, 3 }, new[] { 2, 3 }, 1UL, 1)]
    [InlineData(new[] { 4, 9 }, new[] { 4, 9, 4 }, 0UL, 9)]
    [InlineData(new[] { 4, 9 }, new[] { 4, 9 }, 1UL, 9)]
    [InlineData(new int[0], new[] { 1 }, 0UL, 1)]
    public void The_pick_takes_the_least_worn_entry_from_the_seed_s_place_on(int[] ids, int[] worn, ulong seed, int picked)
    {
        Assert.Equal(picked, BotCosmetics.Pick(ids, worn, seed));
    }
}
