using System.Text.Json;

namespace Quarvo.Match.Events;

/// <summary>A change of a participant's cash: its size, the cash after it, the counterpart (0: the bank) and the cause.</summary>
public sealed record MoneyEvent(int Player, int Delta, int Balance, int PayingTo, string Reason) : MatchEvent
{
    public override string Type => "money";

    public override void WriteFields(Utf8JsonWriter json)
    {
        json.WriteNumber("player", Player);
        json.WriteNumber("delta", Delta);
        json.WriteNumber("balance", Balance);
        json.WriteNumber("payingTo", PayingTo);
        json.WriteString("reason", Reason);
    }
}
