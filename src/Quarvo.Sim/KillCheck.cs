using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Sim;

/// <summary>
/// What a data folder holds after its saving process was killed, read the way the next run reads it:
/// the folder's lock taken, the store opened, the profile loaded and the saved match read through
/// the game's own code. Whole means nothing was set aside, no error was logged and each record is
/// the last save that returned or the one in flight, never an older one and never a mixture.
/// </summary>
public static class KillCheck
{
    /// <summary>What was found: the save number of each record (0 for none stored) and the fault, if any.</summary>
    public readonly record struct Found(int Profile, int Match, string? Problem);

    /// <summary>What a record may hold: the last save known to have returned, or the one started after it (the same when none was).</summary>
    public readonly record struct Saves(int Returned, int InFlight);

    // One folder at a time: the log the check listens to is the process's own.
    private static readonly Lock gate = new();

    /// <summary>
    /// Checks <paramref name="folder"/> given the saves of each record that had returned or were under way.
    /// </summary>
    public static Found Verify(string folder, Saves profileAck, Saves matchAck)
    {
        lock (gate)
        {
            var errors = new MemoryLogSink();
            Log.Attach(errors);
            try
            {
                return Read(folder, profileAck, matchAck, errors);
            }
            catch (Exception error) when (error is StoreUnavailableException or IOException or UnauthorizedAccessException)
            {
                return new Found(-1, -1, "the folder cannot be opened again: " + error.Message);
            }
            finally
            {
                Log.Detach(errors);
            }
        }
    }

    private static Found Read(string folder, Saves profileAck, Saves matchAck, MemoryLogSink log)
    {
        var setAside = Directory.EnumerateFiles(folder).Select(Path.GetFileName)
            .FirstOrDefault(name => name!.Contains(".damaged-", StringComparison.Ordinal) || name.Contains(".unreadable", StringComparison.Ordinal));
        if (setAside != null) return new Found(-1, -1, "set aside: " + setAside);
        using var held = DataFolderLock.Acquire(folder);
        using var store = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName));
        using var host = new HeadlessHost(1, store) { DataDirectory = folder };
        var hadMatch = store.HasKey(Core.SavedGameKey);
        Core.InitPlayer();
        var profile = store.HasKey(Core.ProfileKey) ? Core.Player.coins : 0;
        var game = Core.ReadSavedGame();
        var match = game == null ? 0 : (int)(game.seed ?? 0);
        string? problem = null;
        var errors = log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        if (errors.Count > 0) problem = "logged: " + errors[0];
        else if (store.Notices.TryTake(out var notice)) problem = $"told the player: {notice.Kind} {notice.Detail}";
        else if (hadMatch && game == null) problem = "the saved match did not read back";
        else if (game != null && StoredJson.Serialize(game) != StoredJson.Serialize(SaveLoop.Expected(match))) problem = $"the saved match {match} is not the one that save wrote";
        else if (Outside(profile, profileAck) is { } p) problem = "the profile " + p;
        else if (Outside(match, matchAck) is { } m) problem = "the saved match " + m;
        return new Found(profile, match, problem);
    }

    // The stored number may be the last one acknowledged or the one being written at the kill.
    private static string? Outside(int stored, Saves saves) =>
        stored == saves.Returned || stored == saves.InFlight ? null
        : stored < saves.Returned ? $"went back from save {saves.Returned} to {(stored == 0 ? "nothing" : stored)}"
        : $"holds save {stored}, which was never started";
}
