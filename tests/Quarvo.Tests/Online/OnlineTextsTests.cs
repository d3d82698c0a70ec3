using Quarvo.Tests.Languages;

namespace Quarvo.Tests.Online;

// The online mode's opponents are computer players: its texts say "online match" and never claim
// that the other seats are people, in any of the four languages.
public class OnlineTextsTests
{
    // Words that would present the opponents as people, by language.
    private static readonly Dictionary<string, string[]> PeopleWords = new()
    {
        ["en"] = ["people", "person", "human", "real player", "other players", "opponents from", "friends", "worldwide"],
        ["de"] = ["menschen", "person", "echte", "andere spieler", "freunde", "weltweit", "gegner aus"],
        ["es"] = ["personas", "gente", "humano", "jugadores reales", "otros jugadores", "amigos", "todo el mundo"],
        ["fr"] = ["personnes", "gens", "humain", "vrais joueurs", "autres joueurs", "amis", "monde entier"],
    };

    // The phrase each language uses for the mode.
    private static readonly Dictionary<string, string> OnlineMatch = new()
    {
        ["en"] = "online match",
        ["de"] = "online-partie",
        ["es"] = "partida en línea",
        ["fr"] = "partie en ligne",
    };

    private static IEnumerable<KeyValuePair<string, string>> OnlineEntries(string code) =>
        Tables.Of(code).Entries.Where(e => e.Key.Contains("ONLINE", StringComparison.Ordinal)
            || e.Key is "NO_GAMES_FOUND" or "ERROR_CONNECTING" or "DISCONNECTED_TITLE" or "REWARDS_MATCH_LINE" or "PROFILE_VS_BOTS");

    [Fact]
    public void No_online_text_in_any_language_presents_the_opponents_as_people()
    {
        var faults = Tables.Codes.SelectMany(code => OnlineEntries(code)
                .SelectMany(e => PeopleWords[code.ToLowerInvariant()]
                    .Where(w => e.Value.Contains(w, StringComparison.OrdinalIgnoreCase))
                    .Select(w => $"{code} {e.Key} says \"{w}\"")))
            .ToList();

        Assert.Empty(faults);
    }

    [Fact]
    public void The_mode_is_called_an_online_match_in_every_language()
    {
        foreach (var code in Tables.Codes)
        {
            var entries = Tables.Of(code).Entries;
            var phrase = OnlineMatch[code.ToLowerInvariant()];
            foreach (var key in new[] { "MENU_ONLINE", "ONLINE_TITLE" })
                Assert.Contains(phrase, entries[key], StringComparison.OrdinalIgnoreCase);
        }
    }
}
