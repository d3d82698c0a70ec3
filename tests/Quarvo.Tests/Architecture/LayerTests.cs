using System.Text.RegularExpressions;
using Quarvo.Tests.Languages;

namespace Quarvo.Tests.Architecture;

// The engine announces what happened and the interface listens; an engine file that names an
// interface type again would tie the match to the board's panels and camera, so the simulator, the
// bots and remote seats could no longer run it without them.
public partial class LayerTests
{
    private static readonly string Game = Path.Combine(SourceKeys.RepositoryRoot(), "src", "Quarvo");

    // The engine's folders name no interface type at all: what the interface needs it hears through
    // the engine's notices, and the engine's questions go through IMatchView and IMoveDesk.
    [Theory]
    [InlineData("match")]
    [InlineData("rules")]
    [InlineData("trading")]
    [InlineData("bots")]
    public void Engine_folders_name_no_interface_type(string folder)
    {
        var names = References(PresentationTypes());
        var found = Directory.EnumerateFiles(Path.Combine(Game, folder), "*.cs", SearchOption.AllDirectories)
            .Where(file => File.ReadLines(file).Any(line => names.IsMatch(Code(line))))
            .Select(Path.GetFileName)
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Empty(found);
    }

    // What happened is the engine's to say: a line raised by the interface would record what was shown
    // rather than what was played, and a match without a window would lack it.
    [Fact]
    public void Only_the_engine_raises_the_matchs_events()
    {
        var engineFolders = new[] { "match", "rules", "trading", "bots" }.Select(f => Path.Combine(Game, f) + Path.DirectorySeparatorChar).ToList();
        var found = Directory.EnumerateFiles(Game, "*.cs", SearchOption.AllDirectories)
            .Where(file => !engineFolders.Any(folder => file.StartsWith(folder, StringComparison.Ordinal)))
            .Where(file => File.ReadLines(file).Any(line => Code(line).Contains("events.Raise(", StringComparison.Ordinal)))
            .Select(file => Path.GetRelativePath(Game, file))
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Empty(found);
    }

    [Theory]
    [InlineData("var ui = InterfaceController.instance;", true)]
    [InlineData("using Quarvo.Presentation;", true)]
    [InlineData("Presentation.InterfaceController.instance?.RefreshPlayersInfo(true);", true)]
    [InlineData("/// Raised for the <see cref=\"CameraController\"/> to follow.", true)]
    [InlineData("// The CameraController follows the pawn.", false)]
    [InlineData("Log.Info(\"InterfaceController gone\");", false)]
    [InlineData("var debt = DebtEvent.Opened;", false)]
    [InlineData("using Quarvo.Trading;", false)]
    [InlineData("if (engine.viewMode == ViewModeEnum.Trading) return;", false)]
    [InlineData("var status = Trading.TradingStatus.Sended;", false)]
    [InlineData("var steps = Trading.CashSteps;", true)]
    public void A_reference_is_found_in_code_and_doc_references_but_not_in_prose_or_strings(string line, bool reference)
    {
        Assert.Equal(reference, References(PresentationTypes()).IsMatch(Code(line)));
    }

    // The action layer lives with the interface: the bots hand their moves to the engine's move desk instead.
    [Theory]
    [InlineData("MatchActions.instance?.Submit(new BuyTile(me.id));", true)]
    [InlineData("if (ActionLegality.Allows(action)) desk.Submit(action);", true)]
    [InlineData("GameController.instance?.moves?.Submit(new BuyTile(me.id));", false)]
    public void The_action_layer_counts_as_the_interface_and_the_move_desk_does_not(string line, bool reference)
    {
        Assert.Equal(reference, References(PresentationTypes()).IsMatch(Code(line)));
    }

    private static Regex References(IEnumerable<string> types, bool directive = true) =>
        new(@"\b(" + string.Join("|", types) + @")\b|\bPresentation\." + (directive ? @"|using\s+Quarvo\.Presentation\b" : ""));

    // Every type the interface folder declares, found from its sources so a new one is covered too.
    private static IEnumerable<string> PresentationTypes() => Declared(Path.Combine(Game, "presentation"));

    private static IEnumerable<string> Declared(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .SelectMany(File.ReadLines)
            .Select(line => Declaration().Match(line))
            .Where(m => m.Success)
            .Select(m => m.Groups[1].Value)
            .Distinct();

    // What of a line can refer to a type: the code without strings and comments, or a doc comment's references.
    private static string Code(string line)
    {
        var trimmed = line.TrimStart();
        if (trimmed.StartsWith("///", StringComparison.Ordinal))
            return string.Join(" ", DocReference().Matches(trimmed).Select(m => m.Groups[1].Value));
        var code = StringLiteral().Replace(line, "\"\"");
        var comment = code.IndexOf("//", StringComparison.Ordinal);
        code = comment < 0 ? code : code[..comment];
        // The trade panel shares its name with the trading folder's namespace and a board mode (used or declared): those mean no panel.
        return SharedName().Replace(code, "");
    }

    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface)\s+([A-Z]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"\bQuarvo\.Trading\b|\bTrading\.(?=(Auction|BidBubble|TradeButton|TradingOffer|TradingProperty|TradingStatus)\b)|\.\s*Trading\b|^\s*Trading\s*(?=[=,])")]
    private static partial Regex SharedName();

    [GeneratedRegex(@"cref=""([^""]*)""")]
    private static partial Regex DocReference();

    [GeneratedRegex(@"@?""(?:[^""\\]|\\.)*""")]
    private static partial Regex StringLiteral();
}
