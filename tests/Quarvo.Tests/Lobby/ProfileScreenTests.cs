/*
 * Checks the figures and texts the profile screen derives from the player's statistics and owned
 * items, and how the menu opens and closes that screen. Each screen test boots a MatchHarness,
 * which applies the profile changes. The tests that check the collection then swap in a small
 * catalogue, so the expected shares can be worked out by hand, and call RefreshData, since the
 * screen's fields hold what the last refresh computed. The menu test goes through ShowProfile
 * instead, which refreshes as it opens.
 */
using Quarvo.Content;
using Quarvo.Lobby;
using Quarvo.Services;
using Quarvo.Tests.Match;
using Player = Quarvo.Profile.Player;
using ProfileScreen = Quarvo.Lobby.Profile;

namespace Quarvo.Tests.Lobby;

public class ProfileScreenTests
{
    // A small catalogue: three maps, four avatars, three pawns and two colour sets; eight items beyond the starting ones.
    private static readonly int[][] Small = [[1, 2, 3], [1, 2, 3, 4], [1, 2, 3], [1, 2]];

    // Nothing but the item every profile starts with, of each kind.
    private static readonly int[][] StartersOnly = [[1], [1], [1], [1]];

    /// <summary>One profile on one catalogue (maps, avatars, pawns, colour sets) and what its screen must read.</summary>
    public sealed record Case(string Name, int[][] Catalogue, Action<Player> Profile)
    {
        /// <summary>
        /// A case that leaves this out expects no matches at all: zero played, zero won, 0 % and an
        /// empty bar.
        /// </summary>
        public (int Played, int Won, int Percent, float Fill) Won { get; init; }
        public (int Percent, float Fill) Completion { get; init; }
        /// <summary>
        /// Owned and total for maps, avatars, pawns and colour sets, in that order; starting items
        /// count here, though they do not count towards Completion.
        /// </summary>
        public (int Owned, int Total)[] Kinds { get; init; } = [];
        public (MatchTally Bots, MatchTally Online) Tallies { get; init; }
        public string WonText { get; init; } = "";
        public string CompletionText { get; init; } = "";

        /// <summary>
        /// Gives the test runner a readable name for each case in place of the record's full dump.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The two percentages round differently. Two wins in three is 66.67 %, cut to 66, and the bar
    /// follows the cut figure at 0.66. Three of eight collected items is 37.5 %, shown as 38, while
    /// the bar keeps the exact 0.375.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        new Case("a new profile", Small, _ => { })
        {
            Won = (0, 0, 0, 0f), Completion = (0, 0f), Kinds = [(1, 3), (1, 4), (1, 3), (1, 2)],
            WonText = "Won: 0 (0%)", CompletionText = "Collection 0% complete",
        },
        new Case("three played, two won", Small, p => p.statistics.vsCPU = new() { played = 3, won = 2 })
        {
            Won = (3, 2, 66, 0.66f), Completion = (0, 0f), Kinds = [(1, 3), (1, 4), (1, 3), (1, 2)],
            Tallies = (new MatchTally(3, 2), new MatchTally(0, 0)), WonText = "Won: 2 (66%)", CompletionText = "Collection 0% complete",
        },
        new Case("every catalogue item owned", Small, p => Own(p, [3, 2, 1], [4, 3, 2, 1], [2, 1, 3], [2, 1]))
        {
            Completion = (100, 1f), Kinds = [(3, 3), (4, 4), (3, 3), (2, 2)], WonText = "Won: 0 (0%)", CompletionText = "Collection 100% complete",
        },
        // Beyond the starters: no map of two, one avatar of three, one pawn of two, one colour set of one: 3 of 8.
        new Case("owned lists repeating ids and keeping ids the catalogue lacks", Small, p => Own(p, [1, 5, 5], [1, 2, 2, 2, 9, 77], [1, 1, 3, 40], [1, 2, 2]))
        {
            Completion = (38, 0.375f), Kinds = [(1, 3), (2, 4), (2, 3), (2, 2)], CompletionText = "Collection 38% complete", WonText = "Won: 0 (0%)",
        },
        new Case("a catalogue of the starting items alone", StartersOnly, p => Own(p, [1, 2], [1, 3, 3], [1], [1, 4]))
        {
            Completion = (100, 1f), Kinds = [(1, 1), (1, 1), (1, 1), (1, 1)], CompletionText = "Collection 100% complete", WonText = "Won: 0 (0%)",
        },
        new Case("owned lists that lost even the starting items", Small, p => Own(p, [], [], [], []))
        {
            Completion = (0, 0f), Kinds = [(0, 3), (0, 4), (0, 3), (0, 2)], CompletionText = "Collection 0% complete", WonText = "Won: 0 (0%)",
        },
        new Case("matches against bots, online and with friends", Small, p =>
        {
            // The total adds all three kinds of match: 5 + 4 + 1 played and 1 + 3 + 1 won, so 5 of
            // 10 is 50 %. The abandoned count adds nothing to the played figure, and matches with
            // friends appear in the total but in neither tally.
            p.statistics.vsCPU = new() { played = 5, won = 1, abandoned = 2 };
            p.statistics.vsOnline = new() { played = 4, won = 3 };
            p.statistics.vsFriends = new() { played = 1, won = 1 };
        })
        {
            Won = (10, 5, 50, 0.5f), Completion = (0, 0f), Kinds = [(1, 3), (1, 4), (1, 3), (1, 2)],
            Tallies = (new MatchTally(5, 1), new MatchTally(4, 3)), WonText = "Won: 5 (50%)", CompletionText = "Collection 0% complete",
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_screen_reads_the_record_and_the_collection_counting_only_distinct_items_the_catalogue_holds(Case c)
    {
        // The harness comes first: it boots the menu that provides Inputs.instance and runs the
        // case's changes on the profile. The catalogue must be swapped before RefreshData reads
        // it.
        using var match = new MatchHarness(31, c.Profile);
        UseCatalogue(c.Catalogue);
        var player = Core.Player;
        // Copies the contents, not the list references; otherwise an in-place clean-up of a list
        // by the screen would change both sides of the last comparison and go unnoticed.
        var listsBefore = Lists(player).Select(l => l.ToArray()).ToArray();
        var screen = new ProfileScreen();

        screen.RefreshData();

        Assert.Equal(c.Won, (screen.total.Played, screen.total.Won, screen.wonPercent, screen.wonFill));
        Assert.Equal(c.Completion, (screen.completionPercent, screen.completionFill));
        Assert.Equal(c.Kinds, new[] { screen.maps, screen.avatars, screen.pawns, screen.colorSets }.Select(k => (k.Owned, k.Total)));
        Assert.Equal(c.Tallies, (screen.vsBots, screen.vsOnline));
        Assert.Equal((c.WonText, c.CompletionText), (screen.wonText, screen.completionText));
        // The expected text comes from the language table with the same count, so this checks the
        // key and the number passed, not the wording.
        Assert.Equal(GameMultiLang.GetTraduction("GAMES_PLAYED", c.Won.Played), screen.playedText);
        Assert.Equal($"{c.Won.Percent}%", screen.wonFigure);
        Assert.Equal($"{c.Completion.Percent}%", screen.completionFigure);
        // Only a view: the stored lists stay as they were, repeats and strays too.
        Assert.Equal(listsBefore, Lists(player).Select(l => l.ToArray()));
    }

    [Fact]
    public void The_screen_names_the_player_with_the_avatar_in_use_and_the_currency_earned_in_each_kinds_words()
    {
        using var match = new MatchHarness(32, p =>
        {
            p.nickname = "Ada";
            p.avatar = 3;
            // The map, pawn and colour set in use are not added to the owned lists. The counts
            // below therefore stay at 1/3, 1/3 and 1/2, which shows that using an item does not
            // count as owning it.
            p.scenario = 2;
            p.skin = 3;
            p.colorSet = 2;
            p.totalCoinsEarned = 1234;
            p.totalGemsEarned = 17;
            p.avatarsPurchased = [1, 3];
        });
        UseCatalogue(Small);
        var screen = new ProfileScreen();

        screen.RefreshData();

        Assert.Equal(("Ada", 3, 2, 3, 2), (screen.nickname, screen.avatar, screen.scenario, screen.skin, screen.colorSet));
        Assert.Equal(("Coins earned: 1234", "Gems earned: 17"), (screen.coinsEarnedText, screen.gemsEarnedText));
        Assert.Equal(("Maps: 1/3", "Avatars: 2/4", "Pawns: 1/3", "Colour sets: 1/2"), (screen.mapsText, screen.avatarsText, screen.pawnsText, screen.colorSetsText));

        // Changing the profile's language and refreshing is enough to switch the texts. Avatar 3
        // is the one item owned beyond the starters, so one of eight is 12.5 %, shown as 13.
        Core.Player.languageCode = "FR";
        screen.RefreshData();
        Assert.Equal(("Avatars : 2/4", "Collection complète à 13 %", "13 %"), (screen.avatarsText, screen.completionText, screen.completionFigure));
    }

    [Fact]
    public void The_menu_opens_the_screen_with_the_figures_of_the_moment_and_closes_it_with_their_sounds()
    {
        using var match = new MatchHarness(33, p => p.statistics.vsCPU = new() { played = 1, won = 1 });
        var menu = MenuController.instance!;
        // This is the speaker's running history, so later reads through the same variable see
        // sounds played after this point.
        var heard = Speaker.instance!.history;

        menu.ShowProfile();
        Assert.True(menu.panelProfile.shown);
        Assert.Equal((1, 100), (menu.profile.total.Played, menu.profile.wonPercent));
        Assert.Equal(SoundType.Click, heard[^1].Type);

        // Opening it again while it is open changes nothing: no second sound, no second opening.
        var (sounds, openings) = (heard.Count, menu.panelProfile.openings);
        menu.ShowProfile();
        Assert.Equal((sounds, openings), (heard.Count, menu.panelProfile.openings));

        menu.CloseProfile();
        Assert.False(menu.panelProfile.shown);
        Assert.Equal(SoundType.GoBackOrClose, heard[^1].Type);
        sounds = heard.Count;
        // Closing a screen that is already closed plays no sound, so the count stays the same.
        menu.CloseProfile();
        Assert.Equal(sounds, heard.Count);

        // A match played since the last look shows at the next opening.
        Core.Player.statistics.vsOnline = new() { played = 2, won = 0 };
        // The match from the harness set-up still counts: 1 + 2 played with one win gives 1 of 3,
        // cut to 33 %.
        Core.Player.nickname = "Renamed";
        menu.ShowProfile();
        Assert.Equal((3, 33, "Renamed"), (menu.profile.total.Played, menu.profile.wonPercent, menu.profile.nickname));
        Assert.Equal(new MatchTally(2, 0), menu.profile.vsOnline);
    }

    [Theory]
    [InlineData(0, 3, 0f)]
    [InlineData(2, 3, 2f / 3f)]
    [InlineData(0, 0, 1f)] // nothing to own: complete
    [InlineData(5, 4, 1f)] // never past full
    [InlineData(-1, 4, 0f)]
    public void A_collection_fills_by_its_share_owned_between_empty_and_full(int owned, int total, float fill)
    {
        // Compared to five decimals because 2/3 has no exact float value. The share is held
        // between 0 and 1, so 5 of 4 gives 1 and -1 of 4 gives 0; a total of zero counts as full
        // instead of dividing by zero.
        Assert.Equal(fill, new CollectionProgress(owned, total).Fill, 5);
    }

    /// <summary>
    /// Replaces the four owned lists whole. The starting item is owned only if the caller lists it,
    /// which lets a case describe a profile that has lost it.
    /// </summary>
    private static void Own(Player p, List<int> maps, List<int> avatars, List<int> pawns, List<int> colorSets)
    {
        p.scenariosPurchased = maps;
        p.avatarsPurchased = avatars;
        p.skinsPurchased = pawns;
        p.colorSetPurchased = colorSets;
    }

    /// <summary>
    /// Returns the profile's own lists, not copies, in the same order as Own and the catalogue
    /// rows.
    /// </summary>
    private static List<int>[] Lists(Player p) => [p.scenariosPurchased, p.avatarsPurchased, p.skinsPurchased, p.colorSetPurchased];

    /// <summary>
    /// Overwrites the shared catalogue with items that carry nothing but an id. The rows are maps,
    /// avatars, pawns and colour sets, and a booted harness must exist, since Inputs.instance is
    /// used without a null check.
    /// </summary>
    private static void UseCatalogue(int[][] ids)
    {
        var inputs = Inputs.instance!;
        inputs.scenarios = ids[0].Select(id => new ScenarioInput { id = id }).ToList();
        inputs.avatars = ids[1].Select(id => new AvatarInput { id = id }).ToList();
        inputs.skins = ids[2].Select(id => new SkinInput { id = id }).ToList();
        inputs.colorSets = ids[3].Select(id => new ColorSetInput { id = id }).ToList();
    }
}
