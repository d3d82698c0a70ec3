using System.Globalization;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Sim;

/// <summary>
/// The process the kill test kills: it opens a data folder as the window does (its lock, its store,
/// its settings file), loads the profile and the saved match, then saves both in turn, for ever,
/// each save with the next number, and says on standard output which save returned. The number is
/// the profile's coins and the match's seed, and the match's shape follows it, so a stored record
/// names the save that wrote it and a torn one cannot pass for whole.
/// </summary>
public static class SaveLoop
{
    /// <summary>The line written once the stored data is read: "ready" and the number found.</summary>
    public const string ReadyWord = "ready";

    /// <summary>Ends every line, so a line cut short by the kill is never read as a whole one.</summary>
    public const string EndWord = "ok";

    public const string ProfileWord = "profile", MatchWord = "match";

    /// <summary>Runs until killed; returns 2 when the folder cannot be used at all.</summary>
    public static int Run(string folder)
    {
        try
        {
            using var held = DataFolderLock.Acquire(folder);
            using var store = new SqlitePreferences(Path.Combine(folder, SqlitePreferences.FileName));
            using var host = new HeadlessHost(1, store) { DataDirectory = folder };
            Core.InitPlayer();
            var game = Core.ReadSavedGame();
            var found = Math.Max(Core.Player.coins, game == null ? 0 : (long)(game.seed ?? 0));
            Say(ReadyWord, found);
            for (var k = (int)found + 1; ; k++)
            {
                Core.Player.coins = k;
                Core.SavePlayerData(force: true);
                Say(ProfileWord, k);
                Core.SaveGame(Expected(k), force: true);
                Say(MatchWord, k);
            }
        }
        catch (StoreUnavailableException error)
        {
            Console.Error.WriteLine(error.Message);
            return 2;
        }
    }

    /// <summary>The match save number <paramref name="k"/> writes: its money, tiles and places all follow k.</summary>
    public static SavedGame Expected(int k)
    {
        var game = new SavedGame { map = 1, turn = k % 2, turnFinished = k % 3 == 0, seed = (ulong)k };
        for (var seat = 0; seat < 2; seat++)
        {
            var player = new SavedGamePlayer
            {
                id = seat + 1,
                name = "Saver" + seat.ToString(CultureInfo.InvariantCulture),
                money = seat == 0 ? k % Core.MaxSavedMoney : 1500,
                avatar = 1,
                skin = 1,
                turnOrder = seat,
                onTile = 1 + (k + seat) % 40,
                bot = seat == 1,
                assignedColor = new Rgba(seat, 0.5f, 1 - seat),
            };
            // Each seat owns a run of tiles whose length varies with k, so records differ in size.
            for (var t = 0; t < (k + seat * 7) % 15; t++)
                player.properties.Add(new SavedGameProperty { id = 2 + seat * 20 + t, ownLevel = 1, visits = k % 97, earnings = k % 1000 });
            game.players.Add(player);
        }
        return game;
    }

    private static void Say(string word, long number)
    {
        Console.Out.Write(string.Create(CultureInfo.InvariantCulture, $"{word} {number} {EndWord}\n"));
        Console.Out.Flush();
    }
}
