namespace Quarvo;

public static partial class Core
{
    /// <summary>Finished matches of every kind: against bots, online and with friends.</summary>
    public static int TotalGamesPlayed()
    {
        var s = Player.statistics;
        return s.vsCPU.played + s.vsOnline.played + s.vsFriends.played;
    }

    /// <summary>Of those, the matches the player won.</summary>
    public static int TotalGamesWon()
    {
        var s = Player.statistics;
        return s.vsCPU.won + s.vsOnline.won + s.vsFriends.won;
    }

    /// <summary>Won matches per hundred played, truncated; 0 when none was played.</summary>
    public static int GamesWonPercent()
    {
        var played = TotalGamesPlayed();
        return played == 0 ? 0 : (int)(TotalGamesWon() * 100L / played);
    }
}
