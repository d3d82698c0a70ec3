namespace Quarvo.Desktop.Panels.Cards;

/// <summary>The two card decks a tile can deal from.</summary>
public enum DeckKind
{
    Luck,
    Community,
}
