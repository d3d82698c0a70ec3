using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A pending payment "opened", and how it ended: "paid", "bankrupt" or "abandoned".</summary>
public sealed record DebtEvent(int Player, int Amount, int Creditor, string Outcome) : MatchEvent
{
    public override string Type => "debt";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("player", Player);
        json.WriteNumber("amount", Amount);
        json.WriteNumber("creditor", Creditor);
        json.WriteString("outcome", Outcome);
    }
}
