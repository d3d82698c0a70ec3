using System.Collections;
using Quarvo.Bots;
using Quarvo.Match;
using Quarvo.Match.Events;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Rules;

/// <summary>
/// A card deck: draws one of twelve cards with no memory, shows its back, flips it in two halves,
/// waits, applies the effect to the participant who landed and closes. It needs no input, so it runs
/// alike for the local human and the bots, and alike with or without a window.
/// </summary>
public abstract class CardDeck
{
    /// <summary>Cards in a deck.</summary>
    public const int Cards = 12;

    /// <summary>Game seconds of each half of the flip.</summary>
    public const float HalfFlip = 0.3f;

    protected readonly GameController engine;

    protected CardDeck(GameController engine) => this.engine = engine;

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

    /// <summary>When set, the deck deals this card next (tests fix draws with it).</summary>
    public Func<int>? forcedCard;

    // Counts the draws; a dismissed card's run sees a newer count and stops where it stands.
    private int run;

    /// <summary>The sentence key prefix of the deck.</summary>
    public abstract string KeyPrefix { get; }

    /// <summary>The deck's name in the match's event record.</summary>
    public string Name => KeyPrefix.TrimEnd('_').ToLowerInvariant();

    /// <summary>Draws a card for the current participant and plays it out.</summary>
    public void Draw()
    {
        mover = engine.currentPlayer;
        anverseShown = false;
        rotationY = 0;
        engine.notices.OnCardShown(this);
        engine.StartRoutine(Run(++run));
        Speaker.instance?.PlayAudio(SoundType.CardShow);
    }

    /// <summary>Takes the card away unplayed: no effect and no follow-up (its participant was dropped).</summary>
    public void Dismiss() => run++;

    private IEnumerator Run(int of)
    {
        finishTurn = false;
        randomCard = forcedCard?.Invoke() ?? engine.Streams.Cards.Range(1, Cards + 1);
        Effect(apply: false);
        engine.events.Raise(new CardEvent(Name, randomCard, mover?.id ?? 0));
        description = GameMultiLang.GetTraduction(KeyPrefix + randomCard, additionalDescription);
        yield return new WaitForSeconds(delayToShow);
        if (of != run) yield break;
        Speaker.instance?.PlayAudio(SoundType.CardTurn);
        yield return Turn(0f, 90f);
        if (of != run) yield break;
        anverseShown = true;
        Speaker.instance?.PlayAudio(SoundType.CardTurn);
        yield return Turn(90f, 0f);
        yield return new WaitForSeconds(delayToApplyResult);
        if (of != run) yield break;
        // A card applies only to whoever drew it, while that participant still plays its turn.
        if (mover != null && mover == engine.currentPlayer && mover.status == PlayerStatusEnum.Playing) Effect(apply: true);
        // A mover who went out meanwhile still has its turn ended; one whose turn was taken away has not.
        else finishTurn = mover != null && mover == engine.currentPlayer;
        Close();
    }

    private IEnumerator Turn(float from, float to)
    {
        for (var t = 0f; ; t += engine.Host.Clock.DeltaTime)
        {
            var k = Math.Min(1f, t / HalfFlip);
            rotationY = from + (to - from) * k;
            if (k >= 1f) yield break;
            yield return null;
        }
    }

    /// <summary>Prepares (apply false) or applies (apply true) the drawn card's effect for <see cref="mover"/>.</summary>
    protected abstract void Effect(bool apply);

    /// <summary>Closes the card: a finished action continues the bot's turn after 1 s or gives the human the end of the turn.</summary>
    private void Close()
    {
        engine.notices.OnCardClosing(this);
        if (finishTurn && mover is { bot: true }) IAController.instance?.CheckNextTurnIA(1f);
        if (mover != null && mover == engine.Me() && finishTurn) engine.notices.OnTurnMayEnd();
        engine.notices.OnCardClosed(this);
    }

    /// <summary>A payment with the bank: positive received, negative paid.</summary>
    protected void Bank(int amount)
    {
        finishTurn = true;
        if (amount != 0) engine.ChangePlayerMoney(amount, mover!.id, 0, "card");
    }

    /// <summary>Walks the mover forward to tile <paramref name="target"/>, wrapping past Start.</summary>
    protected void MoveForwardTo(PlayerBasic player, int target)
    {
        var steps = target - player.onTile;
        if (target < player.onTile) steps += BoardLayout.TileCount;
        engine.StartPlayerMovement(steps, true, -1, false);
    }

    /// <summary>The buildings on the mover's tiles; a hotel counts five.</summary>
    protected int Buildings(PlayerBasic player) => engine.currentGame!.tiles.Where(t => t.owner == player.id).Sum(t => t.buildings);
}
