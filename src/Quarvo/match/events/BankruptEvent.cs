using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A participant out of the match, and who takes its assets (0: the bank).</summary>
public sealed record BankruptEvent(int Player, int Creditor) : MatchEvent
{
    public override string Type => "bankrupt";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("player", Player);
        json.WriteNumber("creditor", Creditor);
    }
}
