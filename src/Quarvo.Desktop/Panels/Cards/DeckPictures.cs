/*
 * Chooses a card's pictogram and draws it. PictureOf turns a deck and card number into a
 * DeckPicture through one table per deck; Draw then fits a square into the area and hands it to
 * the method for that picture, or to PanelIcons for the shared icons. The fixed colours here are
 * used by the drawing methods throughout this partial class. Nothing changes after initialisation,
 * so the two calls are independent and a picture can be drawn without a card.
 */
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Cards;

/// <summary>
/// The face pictures of the two decks, one per card number, drawn as flat pictograms in the
/// deck's shades with a few fixed colours (gold, green, wood). Geometry is in units of the
/// square fitted in the given area.
/// </summary>
public static partial class DeckPictures
{
    /// <summary>
    /// Opaque colours that don't follow the deck. The Deep variants are darker partners for edges
    /// and shadowed parts, so adjust them along with their base colour.
    /// </summary>
    private static readonly Color Gold = new(236, 178, 52, 255);
    private static readonly Color GoldDeep = new(196, 138, 30, 255);
    private static readonly Color Paper = new(252, 249, 240, 255);
    private static readonly Color Leaf = new(70, 156, 92, 255);
    private static readonly Color LeafDeep = new(46, 118, 70, 255);
    private static readonly Color Wood = new(150, 96, 52, 255);
    private static readonly Color Fire = new(222, 92, 50, 255);
    private static readonly Color Steel = new(104, 116, 132, 255);

    /// <summary>
    /// Position is meaning: index 0 is card 1, so card 8 shows Coin. Reordering gives cards the
    /// wrong picture without any error.
    /// </summary>
    private static readonly DeckPicture[] LuckPictures =
    {
        DeckPicture.MapPin, DeckPicture.CoinStack, DeckPicture.Train, DeckPicture.JailBars, DeckPicture.StormHouse, DeckPicture.ArrowForward,
        DeckPicture.StartLoop, DeckPicture.Coin, DeckPicture.Dinner, DeckPicture.ArrowBack, DeckPicture.Banknote, DeckPicture.RisingChart,
    };

    /// <summary>
    /// JailBars serves both decks, as card 9 here and card 4 in the luck table.
    /// </summary>
    private static readonly DeckPicture[] CommunityPictures =
    {
        DeckPicture.Gift, DeckPicture.Paw, DeckPicture.Flame, DeckPicture.Flower, DeckPicture.Bus, DeckPicture.PriceTag,
        DeckPicture.Wallet, DeckPicture.Key, DeckPicture.JailBars, DeckPicture.Books, DeckPicture.Cap, DeckPicture.Broom,
    };

    /// <summary>The picture of card <paramref name="card"/> (1 to 12, clamped) of <paramref name="deck"/>.</summary>
    public static DeckPicture PictureOf(DeckKind deck, int card)
    {
        var pictures = deck == DeckKind.Luck ? LuckPictures : CommunityPictures;
        // Out-of-range numbers fall to the nearest end: 0 gives the first picture, 15 the twelfth.
        // The tables must not be empty, as Math.Clamp throws when its minimum exceeds its maximum.
        return pictures[Math.Clamp(card, 1, pictures.Length) - 1];
    }

    /// <summary>Draws <paramref name="picture"/> fitted in <paramref name="area"/> (virtual px) in the shades of <paramref name="style"/>.</summary>
    public static void Draw(UiDrawContext ctx, DeckPicture picture, Rectangle area, DeckStyle style)
    {
        var s = new IconSquare(area);
        // There is no default case, so a DeckPicture without a case here draws nothing.
        switch (picture)
        {
            case DeckPicture.MapPin: MapPin(ctx, s, style); break;
            case DeckPicture.CoinStack: CoinStack(ctx, s); break;
            // The train and the bars get the whole area rather than the fitted square.
            case DeckPicture.Train: PanelIcons.Train(ctx, area, style.Deep); break;
            case DeckPicture.JailBars: PanelIcons.Bars(ctx, area, Steel); break;
            case DeckPicture.StormHouse: StormHouse(ctx, s, style); break;
            case DeckPicture.ArrowForward: Arrow(ctx, s, style, forward: true); break;
            case DeckPicture.StartLoop: StartLoop(ctx, s, style); break;
            case DeckPicture.Coin: PanelIcons.Coin(ctx, s.R(0.12f, 0.12f, 0.76f, 0.76f), Gold); break;
            case DeckPicture.Dinner: Dinner(ctx, s, style); break;
            case DeckPicture.ArrowBack: Arrow(ctx, s, style, forward: false); break;
            case DeckPicture.Banknote: Banknote(ctx, s); break;
            case DeckPicture.RisingChart: RisingChart(ctx, s, style); break;
            case DeckPicture.Gift: Gift(ctx, s, style); break;
            case DeckPicture.Paw: Paw(ctx, s, style); break;
            case DeckPicture.Flame: Flame(ctx, s); break;
            case DeckPicture.Flower: Flower(ctx, s, style); break;
            case DeckPicture.Bus: Bus(ctx, s, style); break;
            case DeckPicture.PriceTag: PriceTag(ctx, s, style); break;
            case DeckPicture.Wallet: Wallet(ctx, s); break;
            case DeckPicture.Key: Key(ctx, s); break;
            case DeckPicture.Books: Books(ctx, s, style); break;
            case DeckPicture.Cap: Cap(ctx, s, style); break;
            case DeckPicture.Broom: Broom(ctx, s); break;
        }
    }
}
