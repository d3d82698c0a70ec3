using System.Globalization;
using System.Text.Json;
using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Rules;

namespace Quarvo;

public static partial class Core
{
    /// <summary>Preferences key of the saved match (encrypted JSON text).</summary>
    public const string SavedGameKey = "GDATA";

    /// <summary>
    /// Preferences key under which a saved match that could not be read is kept for inspection; later
    /// ones go under this key followed by "_2", "_3" and so on, so no earlier copy is overwritten.
    /// </summary>
    public const string UnreadableSavedGameKey = "GDATA_UNREADABLE";

    /// <summary>A match save this soon after the previous one is dropped, unless forced.</summary>
    public static readonly TimeSpan SavedGameInterval = TimeSpan.FromSeconds(5);

    // UTC time of the last match save of this run; none yet means the first save proceeds.
    [ThreadStatic]
    private static DateTime? lastGameSave;

    /// <summary>
    /// Encrypts and stores <paramref name="game"/> under <see cref="SavedGameKey"/> and flushes. A request
    /// within 5 s of the previous match save is dropped unless <paramref name="force"/> is set (the saves
    /// on quitting and on leaving the match force, so leaving and quitting at once never loses the match).
    /// </summary>
    public static void SaveGame(SavedGame game, bool force = false)
    {
        var host = ProfileHost();
        var now = UtcNow();
        var elapsed = now - (lastGameSave ?? now - TimeSpan.FromDays(1));
        if (!force && elapsed >= TimeSpan.Zero && elapsed < SavedGameInterval) return;
        lastGameSave = now;
        var json = StoredJson.Serialize(game);
        if (string.IsNullOrWhiteSpace(json)) return;
        host.Preferences.SetString(SavedGameKey, EncryptionHelper.Encrypt(json));
        host.Preferences.Save();
    }

    /// <summary>Deletes the saved match and flushes; the next save is not held back by the 5-second rule.</summary>
    public static void DeleteSavedGame()
    {
        var preferences = ProfileHost().Preferences;
        preferences.DeleteKey(SavedGameKey);
        preferences.Save();
        lastGameSave = null;
    }

    /// <summary>Whether a saved match is stored (present and not empty).</summary>
    public static bool HasSavedGame() => ProfileHost().Preferences.GetString(SavedGameKey, "") is { Length: > 0 };

    /// <summary>
    /// The stored match, or null when there is none. A value that does not decrypt, parse or hold a
    /// match this board can rebuild is moved to <see cref="UnreadableSavedGameKey"/> with an error in
    /// the log, so the menu offers a new match instead.
    /// </summary>
    public static SavedGame? ReadSavedGame()
    {
        var preferences = ProfileHost().Preferences;
        if (!preferences.HasKey(SavedGameKey)) return null;
        // A value of another kind reads as this, and is as unreadable as any.
        const string notText = "\0";
        var stored = preferences.GetString(SavedGameKey, notText);
        if (stored.Length == 0) return null;
        string? problem;
        SavedGame? game = null;
        if (stored == notText) problem = "the stored value is not text";
        else
        {
            try
            {
                game = JsonSerializer.Deserialize<SavedGame>(EncryptionHelper.Decrypt(stored), StoredJson.Options);
                problem = game == null ? "it is empty" : SavedGameProblem(game);
            }
            catch (Exception e) when (e is JsonException or FormatException or System.Security.Cryptography.CryptographicException or ArgumentException or InvalidOperationException or NotSupportedException)
            {
                // The kind only: a parser's message can quote the stored text.
                problem = "it does not open (" + e.GetType().Name + ")";
            }
        }
        if (problem == null)
        {
            // Names are shown and logged: the same cleaning as the nickname editor's.
            foreach (var p in game!.players) p.name = CleanNickname(p.name);
            return game;
        }
        var kept = KeepUnreadable(preferences, SavedGameKey, UnreadableSavedGameKey);
        Log.Error($"the saved match cannot be continued ({problem}); it is kept under {kept}");
        DeleteSavedGame();
        return null;
    }

    // At start, a saved match that cannot be continued is kept aside before any save can overwrite it.
    private static void KeepUnreadableSavedGame(IPreferences preferences)
    {
        if (preferences.HasKey(SavedGameKey)) ReadSavedGame();
    }

    /// <summary>What makes a decoded saved match impossible to rebuild, or null when it can be.</summary>
    public static string? SavedGameProblem(SavedGame game)
    {
        var players = game.players;
        if (players == null || players.Any(p => p == null)) return "a participant is missing";
        if (players.Count is < 2 or > Lobby.MenuController.MaxParticipants) return "it needs two to four participants";
        if (!players.Select(p => p.turnOrder).OrderBy(o => o).SequenceEqual(Enumerable.Range(0, players.Count))) return "the turn order is not 0 to n-1";
        if (players.Select(p => p.id).Distinct().Count() != players.Count) return "two participants share an id";
        if (game.turn < -1 || game.turn >= players.Count) return "the turn is outside the table";
        var inputs = Inputs.instance;
        foreach (var p in players)
        {
            var at = string.Create(CultureInfo.InvariantCulture, $"participant {p.id}");
            if (p.onTile is < 1 or > BoardLayout.TileCount) return at + " stands off the board";
            if (p.index < 0 || p.index >= BoardLayout.SlotCount) return at + " stands outside its tile's places";
            if (!Enum.IsDefined((PlayerStatusEnum)p.status) || !Enum.IsDefined((IADiff)p.difficulty)) return at + " has an unknown status or difficulty";
            if (inputs != null && (inputs.Avatar(p.avatar) == null || inputs.Skin(p.skin) == null)) return at + " has an unknown avatar or pawn";
            if (p.properties == null || p.name == null || p.properties.Any(t => t == null)) return at + " is incomplete";
            if ((SavedValuesProblem(p) ?? p.properties.Select(t => SavedTileProblem(t, inputs)).FirstOrDefault(problem => problem != null)) is { } problem) return at + " " + problem;
        }
        var owned = players.SelectMany(p => p.properties).Select(t => t.id).ToList();
        return owned.Distinct().Count() == owned.Count ? null : "a tile has two owners";
    }
}
