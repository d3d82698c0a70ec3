/*
 * Records a tax charge for the match's listeners; WriteFields adds to the JSON object EventLine
 * has already opened.
 */
using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A tax tile charging its amount.</summary>
public sealed record TaxEvent(int Player, int Amount) : MatchEvent
{
    public override string Type => "tax";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("player", Player);
        json.WriteNumber("amount", Amount);
    }
}
