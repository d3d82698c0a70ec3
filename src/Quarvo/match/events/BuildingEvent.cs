using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A street's buildings after one was put up or taken down (5: the hotel).</summary>
public sealed record BuildingEvent(int Tile, int Player, int Buildings) : MatchEvent
{
    public override string Type => "building";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("tile", Tile);
        json.WriteNumber("player", Player);
        json.WriteNumber("buildings", Buildings);
    }
}
