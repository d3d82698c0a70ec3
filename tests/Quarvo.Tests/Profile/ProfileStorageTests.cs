/*
 * Checks the JSON form of a profile, through Core.SerializePlayer and Core.ReadPlayer and through
 * a whole save and load. Filled gives a profile unlike a new one, which FieldComparison confirms
 * by reflection before the round trip is judged. NewProfileExample fixes the names, order and
 * layout of the members, and the partial cases settle what a missing or null member becomes. The
 * tests run under a host and a scope because the defaults depend on random draws, the clock and
 * the culture.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Tests.Profile;

public class ProfileStorageTests
{
    // The stored JSON of a new profile as documented: drawn values as examples, time stamps as "…".
    private const string NewProfileExample =
        """{"id":123456789,"googleId":"","nickname":"Player4711","installDate":"…","language":10,"languageCode":"EN","coins":0,"gems":0,"casinoTickets":0,"avatar":1,"skin":1,"scenario":1,"colorSet":1,"useSound":true,"useMusic":true,"avatarsPurchased":[1],"skinsPurchased":[1],"scenariosPurchased":[1],"colorSetPurchased":[1],"totalCoinsEarned":0,"totalGemsEarned":0,"statistics":{"vsCPU":{"played":0,"won":0,"abandoned":0},"vsOnline":{"played":0,"won":0,"abandoned":0},"vsFriends":{"played":0,"won":0,"abandoned":0}},"lastFreeCoins":"…","lastFreeTickets":"…","nextDailyReward":"…"}""";

    /// <summary>A profile in which every field differs from a new profile's, lists in a telling order.</summary>
    private static Player Filled() => new()
    {
        id = 987_654_321,
        googleId = "g-0042",
        nickname = "Zoë “Ace”",
        installDate = "2024-11-30 08:15:00",
        language = 15,
        languageCode = "DE",
        coins = 1234,
        gems = 56,
        casinoTickets = 78,
        avatar = 4,
        skin = 3,
        scenario = 2,
        colorSet = 5,
        useSound = false,
        useMusic = false,
        avatarsPurchased = [1, 4, 2],
        skinsPurchased = [3, 1],
        scenariosPurchased = [2, 1],
        colorSetPurchased = [5, 1, 3],
        totalCoinsEarned = 900,
        totalGemsEarned = 40,
        statistics = new Statistics
        {
            vsCPU = new GamesLog { played = 11, won = 7, abandoned = 1 },
            vsOnline = new GamesLog { played = 5, won = 2, abandoned = 3 },
            vsFriends = new GamesLog { played = 4, won = 1, abandoned = 2 },
        },
        lastFreeCoins = "2025-03-09 16:58:01",
        lastFreeTickets = "2025-03-01 00:00:59",
        nextDailyReward = "2025-03-05",
    };

    [Fact]
    public void A_filled_profile_keeps_every_field_and_list_order_through_save_and_load()
    {
        using var host = new HeadlessHost(7, new MemoryPreferences());
        using var scope = new ProfileScope();
        // This copy is kept only for comparison; Core.Player gets its own from a second call, so
        // nothing done to the saved object can alter the expected values.
        var filled = Filled();
        Core.InitPlayer();
        var fresh = Core.Player;
        // Every field must be set apart from a new profile's, or its round trip proves nothing.
        Assert.Equal(FieldComparison.Paths(typeof(Player)), FieldComparison.Differences(fresh, filled));

        Core.Player = Filled();
        Core.SavePlayerData();
        // Empties the profile in memory, so that what InitPlayer yields next can only have come
        // from the store.
        Core.Player = new Player();
        Core.InitPlayer();

        Assert.Empty(FieldComparison.Differences(filled, Core.Player));
        // Opens the stored envelope by hand as well, to show that the saved text itself holds
        // every field, whatever InitPlayer does on loading.
        Assert.Empty(FieldComparison.Differences(filled, Core.ReadPlayer(EncryptionHelper.Decrypt(host.Preferences.GetString(Core.ProfileKey)), scope.Now)));
    }

    [Fact]
    public void The_json_of_a_new_profile_is_the_example_with_its_drawn_values_and_stamps_filled_in()
    {
        using var host = new HeadlessHost(7, new MemoryPreferences());
        using var scope = new ProfileScope(cultureName: "en-US");
        Core.InitPlayer();
        var p = Core.Player;
        var json = Core.SerializePlayer(p);

        // Names are compared first, so a missing, extra or misplaced member shows up as a name
        // before the whole text is compared.
        Assert.Equal(MemberNames(JsonNode.Parse(NewProfileExample)!), MemberNames(JsonNode.Parse(json)!));
        // The search texts include the quotes, and for the id also its member name, so no other
        // number in the example can be replaced.
        var expected = NewProfileExample.Replace("\"id\":123456789,", $"\"id\":{p.id},").Replace("\"Player4711\"", $"\"{p.nickname}\"");
        // The order matters, because each pass fills the first "…" still left: installDate,
        // lastFreeCoins, lastFreeTickets, then nextDailyReward. Both free rewards are stamped one
        // day before the clock.
        foreach (var stamp in new[] { "2025-03-09 17:05:42", "2025-03-08 17:05:42", "2025-03-08 17:05:42", "2025-03-10" })
            expected = ReplaceFirst(expected, "…", stamp);
        Assert.Equal(expected, json);
    }

    /// <summary>
    /// Each row holds a description, the stored JSON and a check of the profile read from it.
    /// Member names match by exact case, so "Coins":99 counts as unknown and leaves coins at 0.
    /// </summary>
    public static TheoryData<string, string, Action<Player>> PartialCases => new()
    {
        {
            "lists are replaced, not appended to the default [1]",
            """{"id":5,"nickname":"Kim","avatarsPurchased":[3,1],"skinsPurchased":[1]}""",
            p =>
            {
                // A new profile starts with [1], so a reader that added to the existing list would
                // give [1, 3, 1] here.
                Assert.Equal([3, 1], p.avatarsPurchased);
                Assert.Equal([1], p.skinsPurchased);
                Assert.Equal([1], p.scenariosPurchased);
            }
        },
        {
            "missing scalars and stamps take new-profile values",
            """{"id":5,"nickname":"Kim","coins":40}""",
            p =>
            {
                Assert.Equal((5, "Kim", 40, 0, true, true, 1), (p.id, p.nickname, p.coins, p.gems, p.useSound, p.useMusic, p.avatar));
                // The missing stamps are worked out from the time handed to ReadPlayer, which is
                // the scope's start.
                Assert.Equal(("2025-03-09 17:05:42", "2025-03-08 17:05:42", "2025-03-08 17:05:42", "2025-03-10"), (p.installDate, p.lastFreeCoins, p.lastFreeTickets, p.nextDailyReward));
                Assert.Equal("EN", p.languageCode);
            }
        },
        {
            "a nested counter missing from a stored statistics object stays 0",
            """{"id":5,"nickname":"Kim","statistics":{"vsCPU":{"won":2}}}""",
            p => Assert.Equal((0, 2, 0, 0), (p.statistics.vsCPU.played, p.statistics.vsCPU.won, p.statistics.vsOnline.played, p.statistics.vsFriends.won))
        },
        {
            "null members read as missing",
            """{"id":5,"nickname":null,"googleId":null,"statistics":null,"skinsPurchased":null}""",
            p =>
            {
                // A null nickname is not kept or emptied but drawn, as for a new profile.
                Assert.Matches("^Player[0-9]{3,4}$", p.nickname);
                Assert.Equal("", p.googleId);
                Assert.Equal(0, p.statistics.vsOnline.played);
                Assert.Equal([1], p.skinsPurchased);
            }
        },
        {
            "unknown members are ignored and the language code is made safe",
            """{"id":5,"nickname":"Kim","friends":[{"id":3}],"Coins":99,"languageCode":"../../etc"}""",
            p => Assert.Equal((0, "EN"), (p.coins, p.languageCode))
        },
        {
            "a missing id is drawn in range",
            """{"nickname":"Kim"}""",
            p => Assert.InRange(p.id, 1, 999_999_999)
        },
    };

    [Theory]
    [MemberData(nameof(PartialCases))]
    public void A_stored_profile_lacking_members_reads_them_as_a_new_profile_has_them(string _, string json, Action<Player> check)
    {
        // The host is needed for the rows that lack an id or a nickname, since those are drawn at
        // random.
        using var host = new HeadlessHost(7, new MemoryPreferences());
        using var scope = new ProfileScope();
        check(Core.ReadPlayer(json, scope.Now));
    }

    [Fact]
    public void Reading_a_whole_profile_takes_no_draw_from_the_game_random_source()
    {
        using var host = new HeadlessHost(7, new MemoryPreferences());
        using var scope = new ProfileScope();
        Core.ReadPlayer(Core.SerializePlayer(Filled()), scope.Now);
        // A new source with the host's seed shows what an untouched stream gives next. Had
        // ReadPlayer drawn a value, the host's stream would be ahead and the two would differ.
        // Filled has both an id and a nickname, so no default has to be drawn.
        Assert.Equal(new RandomSource(7).Derive("profile").NextULong(), host.Stream("profile").NextULong());
        Assert.Equal(new RandomSource(7).Derive("menu").NextULong(), host.Stream("menu").NextULong());
    }

    /// <summary>
    /// All rows but the last are well-formed JSON of the wrong shape, so parsing alone does not
    /// refuse them; the last is cut off.
    /// </summary>
    [Theory]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("""{"id":5,"coins":"many"}""")]
    [InlineData("""{"id":5,"avatarsPurchased":[1,null]}""")]
    [InlineData("""{"id":5,""")]
    public void Text_that_is_not_a_profile_is_refused(string json)
    {
        using var host = new HeadlessHost(7, new MemoryPreferences());
        using var scope = new ProfileScope();
        // ThrowsAny also accepts exception types derived from JsonException, which Throws would
        // reject.
        Assert.ThrowsAny<JsonException>(() => Core.ReadPlayer(json, scope.Now));
    }

    // Names in document order, nested objects' names prefixed by their parent's.
    private static List<string> MemberNames(JsonNode node, string path = "") => node is JsonObject o
        ? o.SelectMany(m => new[] { path + m.Key }.Concat(m.Value is null ? [] : MemberNames(m.Value, path + m.Key + "."))).ToList()
        : [];

    private static string ReplaceFirst(string text, string what, string with)
    {
        // The text sought must be present: otherwise IndexOf gives -1 and the slice below throws,
        // so an example with too few marks fails the test.
        var at = text.IndexOf(what, StringComparison.Ordinal);
        return text[..at] + with + text[(at + what.Length)..];
    }
}
