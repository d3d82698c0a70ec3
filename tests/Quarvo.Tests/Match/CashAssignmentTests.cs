using System.Text.RegularExpressions;
using Quarvo.Tests.Languages;

namespace Quarvo.Tests.Match;

// Cash changed anywhere but the money function would miss the ledger and the stream, and the
// conservation check and the money lines would then disagree with the cash.
public partial class CashAssignmentTests
{
    [Fact]
    public void Only_the_money_function_and_the_starting_cash_assign_a_participants_cash()
    {
        var engine = Path.Combine(SourceKeys.RepositoryRoot(), "src", "Quarvo");
        var found = new[] { "match", "rules", "trading", "bots" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(engine, folder), "*.cs", SearchOption.AllDirectories))
            .SelectMany(file => File.ReadLines(file).Where(line => Assignment().IsMatch(line)).Select(line => $"{Path.GetFileName(file)}: {line.Trim()}"))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Equal(new[]
        {
            "MatchMoney.cs: player.money += delta;",
            "MatchSetUp.cs: foreach (var player in engine.currentGame!.players) player.money = GameController.StartingMoney;",
        }, found);
    }

    [GeneratedRegex(@"\.money\s*(\+\+|--|[-+*/]?=(?!=))")]
    private static partial Regex Assignment();
}
