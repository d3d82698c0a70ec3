using System.Text.RegularExpressions;
using Quarvo.Tests.Languages;

namespace Quarvo.Tests.Architecture;

// The engine announces what happened and the interface listens; an engine file that names an
// interface type again would tie the match to the board's panels and camera, so the simulator, the
// bots and remote seats could no longer run it without them.
public partial class LayerTests
{
    private static readonly string Game = Path.Combine(SourceKeys.RepositoryRoot(), "src", "Quarvo");

    // Files that still name the interface. The list only shrinks: a file that no longer names it
    // must leave the list, and no file may join it. Each stays for a reason of its own:
    private static readonly Dictionary<string, string[]> NotYetConverted = new()
    {
        ["match"] = [],
        // A tile's tap opens its card or applies the board mode's action; the action layer taps tiles
        // through it, so it moves to the interface together with that layer.
        ["rules"] = ["TileController.Permissions.cs"],
        // The trade panel's state; the action layer names it by this folder's namespace, so it moves
        // to the interface together with that layer.
        ["trading"] = ["Trading.cs"],
        // The autopilot plays the local seat through what the interface shows, as a player would.
        ["bots"] = ["HumanAutopilot.Trades.cs", "HumanAutopilot.cs"],
    };

    // The bots hand their moves to the engine's move desk; a driver that chooses from the action
    // layer's list (which for now lives with the interface, in presentation/actions) may name it,
    // as naming it is not a call into the interface.
    private static readonly Dictionary<string, string[]> MayName = new()
    {
        ["bots"] = ActionLayerTypes().ToArray(),
    };

    [Theory]
    [InlineData("match")]
    [InlineData("rules")]
    [InlineData("trading")]
    [InlineData("bots")]
    public void Engine_folders_name_no_interface_type_beyond_the_files_still_being_converted(string folder)
    {
        var allowed = MayName.GetValueOrDefault(folder, []);
        var names = allowed.Length == 0
            ? References(PresentationTypes())
            : References(PresentationTypes().Except(allowed), directive: false);
        var found = Directory.EnumerateFiles(Path.Combine(Game, folder), "*.cs", SearchOption.AllDirectories)
            .Where(file => File.ReadLines(file).Any(line => names.IsMatch(Code(line))))
            .Select(Path.GetFileName)
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.Equal(NotYetConverted[folder].Order(StringComparer.Ordinal), found);
    }

    [Theory]
    [InlineData("var ui = InterfaceController.instance;", true)]
    [InlineData("using Quarvo.Presentation;", true)]
    [InlineData("Presentation.InterfaceController.instance?.RefreshPlayersInfo(true);", true)]
    [InlineData("/// Raised for the <see cref=\"CameraController\"/> to follow.", true)]
    [InlineData("// The CameraController follows the pawn.", false)]
    [InlineData("Log.Info(\"InterfaceController gone\");", false)]
    [InlineData("var debt = DebtEvent.Opened;", false)]
    public void A_reference_is_found_in_code_and_doc_references_but_not_in_prose_or_strings(string line, bool reference)
    {
        Assert.Equal(reference, References(PresentationTypes()).IsMatch(Code(line)));
    }

    [Theory]
    [InlineData("MatchActions.instance?.Submit(new BuyTile(me.id));", false)]
    [InlineData("using Quarvo.Presentation;", false)]
    [InlineData("var ui = InterfaceController.instance;", true)]
    public void The_bots_may_name_the_action_layer_and_nothing_else_of_the_interface(string line, bool reference)
    {
        Assert.Equal(reference, References(PresentationTypes().Except(MayName["bots"]), directive: false).IsMatch(Code(line)));
    }

    private static Regex References(IEnumerable<string> types, bool directive = true) =>
        new(@"\b(" + string.Join("|", types) + @")\b|\bPresentation\." + (directive ? @"|using\s+Quarvo\.Presentation\b" : ""));

    private static IEnumerable<string> ActionLayerTypes() => Declared(Path.Combine(Game, "presentation", "actions"));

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
        return comment < 0 ? code : code[..comment];
    }

    [GeneratedRegex(@"\b(?:class|struct|record|enum|interface)\s+([A-Z]\w*)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"cref=""([^""]*)""")]
    private static partial Regex DocReference();

    [GeneratedRegex(@"@?""(?:[^""\\]|\\.)*""")]
    private static partial Regex StringLiteral();
}
