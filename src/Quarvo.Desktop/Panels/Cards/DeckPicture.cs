namespace Quarvo.Desktop.Panels.Cards;

/// <summary>The pictures a card face can show, each telling at a glance what its card does.</summary>
public enum DeckPicture
{
    MapPin,
    CoinStack,
    Train,
    JailBars,
    StormHouse,
    ArrowForward,
    StartLoop,
    Coin,
    Dinner,
    ArrowBack,
    Banknote,
    RisingChart,
    Gift,
    Paw,
    Flame,
    Flower,
    Bus,
    PriceTag,
    Wallet,
    Key,
    Books,
    Cap,
    Broom,
}
