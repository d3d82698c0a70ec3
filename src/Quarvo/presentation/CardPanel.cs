using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// A card deck's panel: open while the deck's card is being played out, showing what the deck has
/// drawn and how far its flip has turned. The deck itself, its draws and effects, is the engine's.
/// </summary>
public sealed class CardPanel
{
    /// <summary>Cards in a deck.</summary>
    public const int Cards = CardDeck.Cards;

    /// <summary>Game seconds of each half of the flip.</summary>
    public const float HalfFlip = CardDeck.HalfFlip;

    private readonly Func<CardDeck> deck;

    public CardPanel(PanelState panel, Func<CardDeck> deck)
    {
        Panel = panel;
        this.deck = deck;
    }

    /// <summary>The panel on screen.</summary>
    public PanelState Panel { get; }

    /// <summary>The engine's deck this panel shows.</summary>
    public CardDeck Deck => deck();

    /// <summary>The drawn card, 1 to 12, and the value drawn with it (a target index or a step count).</summary>
    public int randomCard => Deck.randomCard;
    public int randomResult { get => Deck.randomResult; set => Deck.randomResult = value; }

    /// <summary>Fills {0} of the card's sentence.</summary>
    public string additionalDescription => Deck.additionalDescription;

    /// <summary>The card's sentence.</summary>
    public string description => Deck.description;

    /// <summary>Which side shows: the back until the flip's midpoint, then the face.</summary>
    public bool anverseShown => Deck.anverseShown;

    /// <summary>The card's turn about its vertical axis, degrees (0 flat to the viewer, 90 edge-on).</summary>
    public float rotationY => Deck.rotationY;

    /// <summary>The participant the card was drawn for.</summary>
    public PlayerBasic? mover => Deck.mover;

    /// <summary>Who draws the card, as the panel names it; empty before a draw.</summary>
    public string drawnBy
    {
        get
        {
            var who = mover;
            if (who != namedMover) (namedMover, named) = (who, who == null ? "" : GameMultiLang.GetTraduction("CARD_DRAWN_BY", who.nickname));
            return named;
        }
    }

    private PlayerBasic? namedMover;
    private string named = "";

    /// <summary>When set, the deck deals this card next (tests fix draws with it).</summary>
    public Func<int>? forcedCard { get => Deck.forcedCard; set => Deck.forcedCard = value; }

    /// <summary>Draws a card of this deck for the current participant.</summary>
    public void Open() => Deck.Draw();
}
