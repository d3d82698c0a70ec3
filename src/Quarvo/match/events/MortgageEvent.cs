/*
 * Reports a tile's mortgage state as it stands after the change: BotSettlement sets the flag and
 * moves the cash before raising it.
 */
using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A tile mortgaged or its mortgage lifted.</summary>
public sealed record MortgageEvent(int Tile, int Player, bool Mortgaged) : MatchEvent
{
    public override string Type => "mortgage";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("tile", Tile);
        json.WriteNumber("player", Player);
        json.WriteBoolean("mortgaged", Mortgaged);
    }
}
