using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A card drawn from a deck ("luck" or "community").</summary>
public sealed record CardEvent(string Deck, int Card, int Player) : MatchEvent
{
    public override string Type => "card";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteString("deck", Deck);
        json.WriteNumber("card", Card);
        json.WriteNumber("player", Player);
    }
}
