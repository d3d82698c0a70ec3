using Quarvo.Bots;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Match.Actions;
using Quarvo.Match.Events;
using Quarvo.Net.Protocol;
using Quarvo.Platform;
using Quarvo.Presentation;

namespace Quarvo.Net.Tables;

/// <summary>
/// A table's match on an engine of its own: a fresh headless host built the same way on every peer
/// from the table's set-up, so the same stream of applied actions gives the same match everywhere.
/// It has no local seat; a person's seat (<c>PlayerBasic.remote</c>) makes its own moves, arriving
/// from the table and checked by the legality query for that seat, which reads the match alone; the
/// bot driver only keeps its turn's course (the throw again after a double). Use it from the thread
/// that made it: the engine's components are per thread.
/// </summary>
public sealed class TableMatch : IDisposable
{
    private readonly List<MatchEvent> heard = new();

    private TableMatch(HeadlessHost host)
    {
        Host = host;
    }

    public HeadlessHost Host { get; }

    public GameController Engine => GameController.instance ?? throw new InvalidOperationException("the table's engine is not on this thread");

    /// <summary>Every event the match has raised, in order.</summary>
    public IReadOnlyList<MatchEvent> Events => heard;

    /// <summary>Raised after each event of the match.</summary>
    public event Action<MatchEvent>? Raised;

    /// <summary>Raised at the start of each turn, after the step that began it.</summary>
    public event Action<PlayerBasic>? TurnStarted;

    /// <summary>Match steps run since the board was set up.</summary>
    public long Step => Engine.MatchStep;

    /// <summary>True once the match has ended.</summary>
    public bool Over => Engine.matchOver;

    /// <summary>The seat left playing when the match ended; 0 while it runs, or when nobody is.</summary>
    public int Winner => Over ? Engine.currentGame?.players.FirstOrDefault(p => p.status == PlayerStatusEnum.Playing)?.id ?? 0 : 0;

    /// <summary>
    /// Where seat <paramref name="seat"/> stands as a result: lost once it is out or another seat won,
    /// won once the match ended with it playing, null while it plays on.
    /// </summary>
    public TableEnd? ResultOf(int seat)
    {
        if (Over) return Winner == seat && seat != 0 ? TableEnd.Won : Seat(seat) == null ? TableEnd.MatchOver : TableEnd.Lost;
        return Seat(seat) is { status: not PlayerStatusEnum.Playing } ? TableEnd.Lost : null;
    }

    /// <summary>Sets the table's match up on a new engine and brings it to its first step.</summary>
    public static TableMatch Start(TableSetup setup)
    {
        var host = new HeadlessHost(setup.hostSeed) { Drawn = false };
        var match = new TableMatch(host);
        GameRoot.Install(host);
        host.Boot(Scenes.Menu);
        var engine = GameController.instance!;
        engine.physicalDice = false;
        Core.Player.scenario = setup.map;
        var menu = MenuController.instance!;
        menu.CreateNewGame(true);
        var game = engine.currentGame!;
        game.isNetwork = true;
        game.seed = setup.matchSeed;
        game.players = setup.seats.Select(s => new PlayerBasic
        {
            id = s.id,
            nickname = Core.CleanNickname(s.nickname),
            avatar = s.avatar,
            skin = s.skin,
            bot = true,
            remote = s.person,
            difficulty = s.person ? (int)IADiff.Medium : s.difficulty,
            onTile = 1,
            status = PlayerStatusEnum.Playing,
        }).ToList();
        engine.events.Raised += match.Heard;
        engine.turns.TurnStarted += match.OnTurn;
        menu.StartGame();
        host.Frame();
        return match;
    }

    private void Heard(MatchEvent e)
    {
        heard.Add(e);
        Raised?.Invoke(e);
    }

    private void OnTurn(PlayerBasic next) => TurnStarted?.Invoke(next);

    public void Frame() => Host.Frame();

    /// <summary>The participant of seat <paramref name="seat"/>, or null.</summary>
    public PlayerBasic? Seat(int seat) => Engine.Participant(seat);

    /// <summary>The moves seat <paramref name="seat"/> may make now, by the same query as every move's.</summary>
    public IReadOnlyList<MatchAction> LegalFor(int seat) => ActionLegality.For(seat);

    /// <summary>Hands a move the host applied at the next step to the engine, to be applied at that same step here.</summary>
    public void ApplyNextStep(MatchAction action) => Engine.moves!.Submit(action);

    /// <summary>
    /// A Medium bot takes the seat of a person who left: it plays on from wherever the turn stands,
    /// so the match never waits for the one who left.
    /// </summary>
    public void ToBot(int seat)
    {
        var engine = Engine;
        if (engine.Participant(seat) is not { remote: true } player) return;
        player.remote = false;
        player.difficulty = (int)IADiff.Medium;
        if (player.status != PlayerStatusEnum.Playing || IAController.instance is not { } bots) return;
        if (ActionLegality.OfferTo(engine, player) is { } offer) engine.trades.AskBot(offer.transactionId, seat);
        // An offer the person left composed goes with it: the bot composes its own.
        if (Trading.OfferDraft.Of(engine, player) is { } draft) Trading.OfferDraft.Cancel(engine, draft);
        if (engine.currentPlayer != player || !engine.gameStarted) return;
        if (bots.jailChoiceFor == seat)
        {
            bots.JailChoiceToBot(player);
            return;
        }
        if (engine.dice1 is { thrown: false } && engine.dice2 is { thrown: false }) bots.InitBotTurn();
        else if (engine.purchase.Answerable) bots.StartRoutine(bots.ManagePropertyPurchase());
        else bots.CheckNextTurnIA(0f);
    }

    /// <summary>The person of seat <paramref name="seat"/> takes it back from its bot.</summary>
    public void ToPerson(int seat, string nickname)
    {
        if (Engine.Participant(seat) is not { remote: false } player) return;
        player.remote = true;
        if (nickname.Length > 0) player.nickname = Core.CleanNickname(nickname);
    }

    /// <summary>A digest of what the rules hold: the turn, every participant's cash, place and standing, every tile's owner and buildings.</summary>
    public ulong Digest()
    {
        var game = Engine.currentGame;
        var hash = 14695981039346656037UL;
        void Mix(long value)
        {
            for (var i = 0; i < 8; i++)
            {
                hash ^= (byte)(value >> (8 * i));
                hash *= 1099511628211UL;
            }
        }
        if (game == null) return hash;
        Mix(game.turn);
        Mix(Engine.currentPlayer?.id ?? 0);
        foreach (var p in game.players)
        {
            Mix(p.id);
            Mix(p.money);
            Mix(p.onTile);
            Mix((long)p.status);
            Mix(p.turnsInJail);
            Mix(p.freeJailCards);
        }
        foreach (var t in game.tiles)
        {
            Mix(t.owner);
            Mix(t.ownLevel);
            Mix(t.mortgaged ? 1 : 0);
        }
        Mix(game.tradingOffers.Count);
        return hash;
    }

    public void Dispose()
    {
        if (GameController.instance is { } engine)
        {
            engine.events.Raised -= Heard;
            engine.turns.TurnStarted -= OnTurn;
        }
        Host.Dispose();
    }
}
