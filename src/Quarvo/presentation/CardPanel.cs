using System.Collections;
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// A card deck's panel: draws one of twelve cards with no memory, shows its back, flips it in two
/// halves, waits, applies the effect to the participant who landed and closes. It needs no input,
/// so it runs alike for the local human and the bots.
/// </summary>
public abstract class CardPanel
{
    /// <summary>Cards in a deck.</summary>
    public const int Cards = 12;

    /// <summary>Game seconds of each half of the flip.</summary>
    public const float HalfFlip = 0.3f;

    protected readonly InterfaceController ui;

    protected CardPanel(InterfaceController ui, PanelState panel)
    {
        this.ui = ui;
        Panel = panel;
    }

    /// <summary>The panel on screen.</summary>
    public PanelState Panel { get; }

    /// <summary>Game seconds between opening and the flip, long enough to see the card arrive.</summary>
    public float delayToShow = 1f;

    /// <summary>Game seconds between the flip and the effect, long enough to read the sentence.</summary>
    public float delayToApplyResult = 1.5f;

    /// <summary>The drawn card, 1 to 12, and the value drawn with it (a target index or a step count).</summary>
    public int randomCard;
    public int randomResult;

    /// <summary>Fills {0} of the card's sentence.</summary>
    public string additionalDescription = "";

    /// <summary>The card's sentence.</summary>
    public string description = "";

    /// <summary>True for cards that end the mover's action; false for cards that move the pawn.</summary>
    public bool finishTurn;

    /// <summary>Which side shows: the back until the flip's midpoint, then the face.</summary>
    public bool anverseShown;

    /// <summary>The card's turn about its vertical axis, degrees (0 flat to the viewer, 90 edge-on).</summary>
    public float rotationY;

    /// <summary>The participant the card was drawn for.</summary>
    public PlayerBasic? mover;

    /// <summary>Who draws the card, as the panel names it.</summary>
    public string drawnBy = "";

    /// <summary>When set, the deck deals this card next (tests fix draws with it).</summary>
    public Func<int>? forcedCard;

    /// <summary>The sentence key prefix of the deck.</summary>
    protected abstract string KeyPrefix { get; }

    /// <summary>Opens the panel for the current participant and starts the card.</summary>
    public void Open()
    {
        var engine = GameController.instance!;
        mover = engine.currentPlayer;
        drawnBy = GameMultiLang.GetTraduction("CARD_DRAWN_BY", mover?.nickname ?? "");
        anverseShown = false;
        rotationY = 0;
        Panel.Show(ui.Now);
        ui.StartRoutine(Run(engine));
        ui.RefreshBusyStatus();
        Speaker.instance?.PlayAudio(SoundType.CardShow);
    }

    private IEnumerator Run(GameController engine)
    {
        finishTurn = false;
        randomCard = forcedCard?.Invoke() ?? GameController.instance!.Streams.Cards.Range(1, Cards + 1);
        Effect(engine, apply: false);
        engine.events.Raise(new CardEvent(KeyPrefix.TrimEnd('_').ToLowerInvariant(), randomCard, mover?.id ?? 0));
        description = GameMultiLang.GetTraduction(KeyPrefix + randomCard, additionalDescription);
        yield return new WaitForSeconds(delayToShow);
        Speaker.instance?.PlayAudio(SoundType.CardTurn);
        yield return Turn(0f, 90f);
        anverseShown = true;
        Speaker.instance?.PlayAudio(SoundType.CardTurn);
        yield return Turn(90f, 0f);
        yield return new WaitForSeconds(delayToApplyResult);
        // A card applies only to whoever drew it, while that participant still plays its turn.
        if (mover != null && mover == engine.currentPlayer && mover.status == PlayerStatusEnum.Playing) Effect(engine, apply: true);
        // A mover who went out meanwhile still has its turn ended; one whose turn was taken away has not.
        else finishTurn = mover != null && mover == engine.currentPlayer;
        Close();
    }

    private IEnumerator Turn(float from, float to)
    {
        for (var t = 0f; ; t += ui.Host.Clock.DeltaTime)
        {
            var k = Math.Min(1f, t / HalfFlip);
            rotationY = from + (to - from) * k;
            if (k >= 1f) yield break;
            yield return null;
        }
    }

    /// <summary>Prepares (apply false) or applies (apply true) the drawn card's effect for <see cref="mover"/>.</summary>
    protected abstract void Effect(GameController engine, bool apply);

    /// <summary>Hides the panel: a finished action continues the bot's turn after 1 s or gives the human the end of the turn.</summary>
    protected virtual void Close()
    {
        Panel.Hide();
        if (finishTurn && mover is { bot: true }) IAController.instance?.CheckNextTurnIA(1f);
        if (mover != null && mover == GameController.instance?.Me() && finishTurn) ui.ShowEndTurn();
        ui.RefreshBusyStatus();
    }

    /// <summary>A payment with the bank: positive received, negative paid.</summary>
    protected void Bank(GameController engine, int amount)
    {
        finishTurn = true;
        if (amount != 0) engine.ChangePlayerMoney(amount, mover!.id, 0, "card");
    }

    /// <summary>Walks the mover forward to tile <paramref name="target"/>, wrapping past Start.</summary>
    protected static void MoveForwardTo(GameController engine, PlayerBasic player, int target)
    {
        var steps = target - player.onTile;
        if (target < player.onTile) steps += BoardLayout.TileCount;
        engine.StartPlayerMovement(steps, true, -1, false);
    }

    /// <summary>The buildings on the mover's tiles; a hotel counts five.</summary>
    protected static int Buildings(GameController engine, PlayerBasic player) =>
        engine.currentGame!.tiles.Where(t => t.owner == player.id).Sum(t => t.buildings);
}
