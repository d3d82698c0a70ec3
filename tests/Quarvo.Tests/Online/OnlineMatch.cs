using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Online;

/// <summary>An online match set up through the menu with chosen opponents and a chosen match seed, and the events it raised.</summary>
internal static class OnlineMatch
{
    /// <summary>The first match seed from <paramref name="from"/> whose first drop-out round drops someone.</summary>
    public static ulong DroppingSeed(ulong from = 1)
    {
        for (var seed = from; ; seed++)
            if (new MatchRandom(seed).DropOuts.Range(0, 1000) < DropOuts.Chance) return seed;
    }

    /// <summary>The first match seed from <paramref name="from"/> whose first round drops nobody.</summary>
    public static ulong QuietSeed(ulong from = 1)
    {
        for (var seed = from; ; seed++)
            if (new MatchRandom(seed).DropOuts.Range(0, 1000) >= DropOuts.Chance) return seed;
    }

    /// <summary>A match of the local player and <paramref name="opponents"/> bots on match seed <paramref name="matchSeed"/>, its board loaded.</summary>
    public static MatchHarness Start(int opponents, ulong matchSeed, bool online = true, ulong hostSeed = 3)
    {
        var match = new MatchHarness(hostSeed);
        var menu = MenuController.instance!;
        menu.CreateNewGame(online);
        for (var i = 0; i < opponents; i++) menu.AddCPU();
        match.Game.seed = matchSeed;
        menu.StartGame();
        match.Host.Frame();
        return match;
    }

    /// <summary>Every event the match raises from now on.</summary>
    public static List<MatchEvent> Record(MatchHarness match)
    {
        var heard = new List<MatchEvent>();
        match.Engine.events.Raised += heard.Add;
        return heard;
    }
}
