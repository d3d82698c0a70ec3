using System.Numerics;
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Platform;

namespace Quarvo.Presentation;

/// <summary>
/// What the board's interface keeps of the match from its event stream: the log's lines, every
/// participant's worth turn by turn, the match's figures, who went out when, and the total of the
/// last throw. It listens from the board's set-up to its end and changes nothing in the match.
/// </summary>
public sealed class MatchRecord : Component
{
    public static MatchRecord? instance => Single<MatchRecord>.Instance;

    private readonly List<(int player, int turn)> wentOut = new();
    private GameController? engine;
    private LogWriter writer = null!;
    private Action<MatchEvent>? heard;
    private LogLine? heldCard;
    private string heldDeck = "";

    /// <summary>The match log's feed.</summary>
    public MatchLog log = null!;

    public readonly WorthHistory worth = new();
    public readonly MatchFigures figures = new();

    /// <summary>The last throw's total by the dice.</summary>
    public readonly DiceTotal diceTotal = new();

    /// <summary>Participants in the order they went bankrupt, with the turn of it.</summary>
    public IReadOnlyList<(int player, int turn)> WentOut => wentOut;

    protected override void Awake()
    {
        if (!ClaimSingle<MatchRecord>()) return;
        engine = GameController.instance;
        log = new MatchLog(SessionMemory.instance);
        writer = new LogWriter(new LogNames(() => engine?.currentGame, CardFill));
        if (engine == null) return;
        heard = Hear;
        engine.events.Raised += heard;
    }

    protected override void OnDestroy()
    {
        if (heard != null && engine != null) engine.events.Raised -= heard;
    }

    /// <summary>The standings as the match stands now: those still in by worth, then those out, the last out first.</summary>
    public IReadOnlyList<Standing> Standings()
    {
        var game = engine?.currentGame;
        return game == null ? Array.Empty<Standing>() : Presentation.Standings.Of(game, wentOut, engine!.Me()?.id ?? 0);
    }

    private void Hear(MatchEvent e)
    {
        var game = engine?.currentGame;
        if (game == null) return;
        figures.Hear(e);
        if (e is SetupEvent)
            foreach (var tile in game.tiles) writer.KnowBuildings(tile.id, tile.buildings);
        // Whatever comes next comes after the card: a held card line goes in first.
        ReleaseCard();
        if (writer.Write(e) is { } line)
        {
            // A card's line waits for the card to turn over, so the log does not tell it first.
            if (e is CardEvent card)
            {
                heldCard = line;
                heldDeck = card.Deck;
            }
            else
            {
                log.Add(line);
            }
        }
        switch (e)
        {
            case SetupEvent:
                worth.Sample(0, game);
                break;
            case TurnEvent:
                worth.Sample(writer.Turn, game);
                break;
            case EndEvent:
                worth.Sample(writer.Turn + 1, game);
                break;
            case BankruptEvent b:
                wentOut.Add((b.Player, writer.Turn));
                break;
            case DiceEvent d:
                diceTotal.Settled(d.Player, d.D1, d.D2, RestingPoint(), Clock.Time);
                break;
        }
    }

    // Quiet while no card is held, or the held card's panel still shows its face.
    protected override double QuietUntil
    {
        get
        {
            if (heldCard == null) return double.PositiveInfinity;
            var ui = InterfaceController.instance;
            CardPanel? panel = ui == null ? null : heldDeck == "luck" ? ui.luckCard : ui.communityCard;
            return panel == null || panel.anverseShown || !panel.Panel.shown ? double.NegativeInfinity : double.PositiveInfinity;
        }
    }

    protected override void Update()
    {
        if (heldCard == null) return;
        var ui = InterfaceController.instance;
        CardPanel? panel = ui == null ? null : heldDeck == "luck" ? ui.luckCard : ui.communityCard;
        if (panel == null || panel.anverseShown || !panel.Panel.shown) ReleaseCard();
    }

    private void ReleaseCard()
    {
        if (heldCard == null) return;
        log.Add(heldCard);
        heldCard = null;
    }

    // Between the two dice as they lie: the event comes before they are taken off the board.
    private Vector3 RestingPoint()
    {
        var dice = new[] { engine?.dice1, engine?.dice2 }.Where(d => d is { IsDestroyed: false }).Select(d => d!.position).ToList();
        return dice.Count == 0 ? Vector3.Zero : dice.Aggregate(Vector3.Zero, (sum, p) => sum + p) / dice.Count;
    }

    private static string CardFill(string deck)
    {
        var ui = InterfaceController.instance;
        if (ui == null) return "";
        return deck == "luck" ? ui.luckCard.additionalDescription : ui.communityCard.additionalDescription;
    }
}
