/*
 * Scans the desktop project's source text for direct calls to match operations, so nothing has to
 * be compiled or run. An operation added to the match is covered only once MoveCall names it.
 */
using System.Text.RegularExpressions;
using Quarvo.Tests.Languages;

namespace Quarvo.Tests.Actions;

public class WindowMovesTests
{
    // The operations that carry a participant's moves; the window reaches them only as actions.
    private static readonly Regex MoveCall = new(
        @"\.(buyProperty\.(Buy|Auction)|AuctionBid|EndTurn|ThrowDices|exitJailOptions\.Use\w+|debt\.(ShowDebtAutoSolution|ConfirmSolution)|" +
        @"trading\.(Action\w+|CounterOffer|ChangeAmountPlayer\d|QuitPropertyP\d|ChangeTargetPlayer|AddProperty)|OpenTrading|OpenMortgageManaging|" +
        @"OpenBuildingsManaging|TapPlayerSlot|ExitGame|FinishGame|ChangeGameSpeed|TileView\(\w+\)\.Tap)\(",
        RegexOptions.Compiled);

    [Fact]
    public void No_control_or_key_of_the_window_calls_a_move_of_the_match_directly()
    {
        var desktop = Path.Combine(SourceKeys.RepositoryRoot(), "src", "Quarvo.Desktop");
        // Build output is skipped by whole folder name. Lines are matched raw, so a call inside a
        // comment counts too.
        var calls = Directory.EnumerateFiles(desktop, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(folder => folder is "bin" or "obj"))
            .SelectMany(f => File.ReadLines(f).Select((line, i) => (f, i, line)))
            .Where(x => MoveCall.IsMatch(x.line))
            .Select(x => $"{Path.GetRelativePath(desktop, x.f)}:{x.i + 1}: {x.line.Trim()}")
            .ToList();

        // A failure lists each hit as path, line number and code.
        Assert.Empty(calls);
    }
}
