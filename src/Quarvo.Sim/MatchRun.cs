using System.Diagnostics;
using System.Globalization;
using Quarvo.Bots;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Replays;

namespace Quarvo.Sim;

/// <summary>
/// One whole match on the headless host, the local seat on autopilot, with the money checked at
/// every turn and a watch for stalls.
/// </summary>
public sealed class MatchRun
{
    /// <summary>Game seconds without any event after which the match counts as stalled.</summary>
    public const double StallSeconds = 600;

    /// <summary>Game seconds without a new turn after which a match that keeps raising events counts as stalled too (going round in circles).</summary>
    public const double TurnlessSeconds = 1800;

    public MatchRun(ulong seed, MatchSetup setup, Action<string>? events = null, TextWriter? record = null)
    {
        Seed = seed;
        Setup = setup;
        this.events = events;
        this.record = record;
    }

    /// <summary>A run that plays <paramref name="replay"/> back: its seats and seed, its local seat's moves, up to its last step.</summary>
    public MatchRun(Replay replay, Action<string>? events = null)
        : this(replay.header.seed, new MatchSetup { Players = replay.header.seats.Count, PhysicsDice = replay.header.physicsDice, Dealt = replay.header.dealt, MaxTurns = int.MaxValue }, events)
    {
        this.replay = replay;
    }

    private readonly Action<string>? events;
    private readonly TextWriter? record;
    private readonly Replay? replay;

    /// <summary>Events of each type the match raised.</summary>
    public Dictionary<string, int> EventCounts { get; } = new();

    /// <summary>Trade offers by the status they reached ("Sended", "Accepted", "Rejected", "CounterOffering", "Canceled").</summary>
    public Dictionary<string, int> TradeCounts { get; } = new();

    public MatchSetup Setup { get; }

    /// <summary>
    /// Steps every frame instead of jumping the clock over quiet ones; the events and their times
    /// are the same either way, only slower.
    /// </summary>
    public bool FrameByFrame { get; init; }

    /// <summary>Frames actually run in the match's main loop (a frame reached by a jump counts once).</summary>
    public long Leaps { get; private set; }

    public ulong Seed { get; }

    public int Turns { get; private set; }

    /// <summary>Rules found broken after an event, one line each.</summary>
    public List<string> Violations { get; } = new();

    public bool Stalled { get; private set; }

    /// <summary>What the match looked like when it stalled, to find out why.</summary>
    public string StallState { get; private set; } = "";

    public bool Finished { get; private set; }

    public bool? Won { get; private set; }

    /// <summary>
    /// Who came out on top of a finished match: "local" for a win of the local seat, otherwise the
    /// difficulty of the bot worth the most (cash and tiles) when the local seat went out; null
    /// for a match that did not finish.
    /// </summary>
    public string? Winner { get; private set; }

    public double GameSeconds { get; private set; }

    public double WallSeconds { get; private set; }

    public int Bankruptcies { get; private set; }

    public int Errors { get; private set; }

    /// <summary>Tiles with an owner when the run ended.</summary>
    public int OwnedTiles { get; private set; }

    /// <summary>What the local seat's profile gained: the match in its record and the end card's payout.</summary>
    public ProfileGain Profile { get; private set; } = new(0, 0, 0, 0);

    public MatchRun Play()
    {
        var watch = Stopwatch.StartNew();
        using var host = new HeadlessHost(Seed) { Drawn = false };
        GameRoot.Install(host);
        host.Boot(Scenes.Menu);
        var engine = GameController.instance!;
        using var recorder = record == null ? null : new ReplayRecorder(host, record, dealt: Setup.Dealt);
        if (replay != null) ReplaySetUp.Start(host, replay);
        else SetUp(engine);
        host.Frame();
        if (replay == null && Setup.Autopilot) host.Create<HumanAutopilot>();
        var lastEventAt = host.Clock.Time;
        var dealt = false;
        void Heard(MatchEvent e)
        {
            lastEventAt = host.Clock.Time;
            EventCounts[e.Type] = EventCounts.GetValueOrDefault(e.Type) + 1;
            if (e is TradeEvent trade) TradeCounts[trade.Status] = TradeCounts.GetValueOrDefault(trade.Status) + 1;
            if (events != null) events(EventLine.Of(Seed, engine.MatchTime, e));
            // The deal follows the setup line in the stream, so a reader sees every tile change hands.
            if (e is SetupEvent && Setup.Dealt && !dealt)
            {
                dealt = true;
                Deal(engine, engine.Streams.Deal);
            }
            Check(engine, e.Type);
        }
        engine.events.Raised += Heard;
        var lastTurnAt = host.Clock.Time;
        engine.TurnStarted += _ =>
        {
            Turns++;
            lastTurnAt = host.Clock.Time;
        };
        InterfaceController.instance!.MatchFinished += won =>
        {
            Finished = true;
            Won = won;
            Winner = won ? "local" : Leader(engine);
        };
        // A replay runs to the very step its recording stopped at, whatever happened by then.
        // The frame a stall is seen on is always run, so a stall is reported at the time stepping reports it.
        Func<Clock, bool> stallDue = clock => clock.Time - lastEventAt > StallSeconds || clock.Time - lastTurnAt > TurnlessSeconds;
        while (replay != null ? engine.MatchStep < replay.end : !Finished && Turns < Setup.MaxTurns)
        {
            if (FrameByFrame) host.Frame();
            else
            {
                host.Leap(stallDue);
                Leaps++;
            }
            if (host.Clock.Time - lastEventAt > StallSeconds || host.Clock.Time - lastTurnAt > TurnlessSeconds)
            {
                Stalled = true;
                StallState = Describe(engine);
                break;
            }
        }
        // A match stopped at the turn limit still finishes the hand-over under way, so every
        // bankruptcy in the stream shows where its cash and tiles went.
        for (var guard = 0; replay == null && !Stalled && engine.HandingOver && guard < 100_000; guard++) host.Frame();
        // Every run starts from a new profile, so what it holds now is what this match brought.
        var player = Core.Player;
        var s = player.statistics;
        Profile = new ProfileGain(s.vsCPU.played + s.vsOnline.played, s.vsCPU.won + s.vsOnline.won, player.coins, player.casinoTickets);
        OwnedTiles = engine.currentGame?.tiles.Count(t => t.owner != 0) ?? 0;
        Bankruptcies = engine.currentGame?.players.Count(p => p.status == PlayerStatusEnum.Bankrupt) ?? 0;
        GameSeconds = host.Clock.Time;
        Errors = host.ErrorCount;
        WallSeconds = watch.Elapsed.TotalSeconds;
        return this;
    }

    // A new match from the set-up: the local seat and the bots with their difficulties.
    private void SetUp(GameController engine)
    {
        engine.physicalDice = Setup.PhysicsDice;
        var menu = MenuController.instance!;
        menu.CreateNewGame(Setup.Online);
        // The run's seed is the match's, so a seed from the report replays the match itself.
        engine.currentGame!.seed = Seed;
        for (var seat = 1; seat < Setup.Players; seat++)
        {
            menu.AddCPU();
            engine.currentGame!.players[^1].difficulty = (int)Setup.DifficultyOf(seat - 1);
        }
        menu.StartGame();
    }

    private static string Leader(GameController engine)
    {
        var bots = engine.currentGame!.players.Where(p => p.bot && p.status == PlayerStatusEnum.Playing).ToList();
        if (bots.Count == 0) bots = engine.currentGame.players.Where(p => p.bot).ToList();
        var best = bots.OrderByDescending(p => engine.GetAllPlayerEconomy(p.id)).ThenBy(p => p.turnOrder).First();
        return ((IADiff)best.difficulty).ToString().ToLowerInvariant();
    }

    // Hands every purchasable tile to a random participant and builds on the complete sets, as a
    // fixture: the rules then see rent, debts and bankruptcies from the first turns.
    private static void Deal(GameController engine, RandomSource random)
    {
        var game = engine.currentGame!;
        foreach (var tile in game.tiles.Where(t => t.type is TileTypeEnum.Street or TileTypeEnum.Station or TileTypeEnum.Company))
        {
            tile.OwnerReason = "deal";
            tile.owner = game.players[random.Range(0, game.players.Count)].id;
        }
        foreach (var player in game.players)
        {
            Core.RefreshOwnerCardLevels(player.id);
            foreach (var family in game.tiles.Where(t => t.owner == player.id && t.type == TileTypeEnum.Street && t.ownLevel == 1).GroupBy(t => t.family))
            {
                var buildings = random.Range(0, 6);
                foreach (var tile in family)
                {
                    tile.buildings = buildings;
                    tile.ownLevel = buildings > 0 ? buildings + 1 : 1;
                    tile.controller?.RefreshBuildings();
                }
            }
        }
        // Announced once every set stands whole, so no line shows a set half built.
        foreach (var tile in game.tiles.Where(t => t.buildings > 0))
            engine.events.Raise(new BuildingEvent(tile.id, tile.owner, tile.buildings));
        engine.ledger.Start(game.players);
    }

    private static string Describe(GameController engine)
    {
        var ui = InterfaceController.instance!;
        var p = engine.currentPlayer;
        var shown = typeof(InterfaceController).GetFields()
            .Where(f => f.FieldType == typeof(PanelState) && ((PanelState)f.GetValue(ui)!).shown)
            .Select(f => f.Name);
        return $"current {p?.nickname} bot={p?.bot} status={p?.status} tile={p?.onTile} jail={p?.turnsInJail} doubles={p?.doublesInRow} " +
               $"money={p?.money} moving={p?.chip?.moving} turnDone={engine.turnDone} dice={(engine.dice1 == null ? "none" : engine.dice1.thrown ? "thrown" : "ready")} " +
               $"pendingDebt={engine.pendingDebt} settling={engine.botProcessingDebtSolution} mode={engine.viewMode} panels=[{string.Join(",", shown)}] routines={engine.Host.Routines.Count}";
    }

    // The rules that must hold after every event. It runs after each of thousands of events, so it
    // walks the lists itself rather than building queries.
    private void Check(GameController engine, string after)
    {
        var game = engine.currentGame;
        if (game == null) return;
        var imbalance = engine.ledger.Imbalance(game.players);
        if (imbalance != 0) Fail(after, $"cash off the ledger by {imbalance}");
        if (after == "turn" && engine.ledger.InFlight != 0 && !engine.pendingDebt) Fail(after, $"{engine.ledger.InFlight} charged but never received");
        foreach (var player in game.players)
        {
            if (player.money >= 0) continue;
            Fail(after, "negative cash");
            break;
        }
        foreach (var tile in game.tiles)
        {
            if (tile.owner != 0 && !IsParticipant(game, tile.owner)) Fail(after, $"tile {tile.id} owned by a stranger");
            if (tile.owner == 0 && (tile.ownLevel != 0 || tile.buildings != 0)) Fail(after, $"unowned tile {tile.id} has a level or buildings");
            if (tile.type != TileTypeEnum.Street && tile.buildings != 0) Fail(after, $"tile {tile.id} is no street but has buildings");
            if (tile.buildings is < 0 or > 5) Fail(after, $"tile {tile.id} has {tile.buildings} buildings");
        }
        // Each built family once, in the order its first built street comes.
        for (var i = 0; i < game.tiles.Count; i++)
        {
            var built = game.tiles[i];
            if (built.type != TileTypeEnum.Street || built.buildings <= 0 || FamilyBuiltBefore(game, i)) continue;
            int most = int.MinValue, least = int.MaxValue;
            foreach (var tile in game.tiles)
            {
                if (tile.family != built.family) continue;
                most = Math.Max(most, tile.buildings);
                least = Math.Min(least, tile.buildings);
            }
            if (most - least > 1) Fail(after, $"family {built.family} is built unevenly");
        }
    }

    private void Fail(string after, string what) => Violations.Add(string.Create(CultureInfo.InvariantCulture, $"turn {Turns}, after {after}: {what}"));

    private static bool IsParticipant(Game game, int id)
    {
        foreach (var player in game.players)
            if (player.id == id) return true;
        return false;
    }

    // Whether a built street of the same family comes before tile index i.
    private static bool FamilyBuiltBefore(Game game, int i)
    {
        var family = game.tiles[i].family;
        for (var j = 0; j < i; j++)
        {
            var tile = game.tiles[j];
            if (tile.type == TileTypeEnum.Street && tile.buildings > 0 && tile.family == family) return true;
        }
        return false;
    }

    public string Report() => string.Create(CultureInfo.InvariantCulture,
        $"seed {Seed}: {Turns} turns, {(Finished ? Won == true ? "won" : "lost" : Stalled ? "STALLED" : "unfinished")}, " +
        $"{OwnedTiles} tiles owned, {Bankruptcies} bankrupt, {Violations.Count} rule violations, {Errors} errors, " +
        $"{GameSeconds:F0} s of game time in {WallSeconds:F2} s");
}
