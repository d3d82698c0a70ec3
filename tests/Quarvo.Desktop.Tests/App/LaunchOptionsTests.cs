/*
 * Pins down which command lines the desktop program accepts, and what it says about the ones it
 * refuses. Each row is one line of text, split into arguments and handed to LaunchOptions.Parse,
 * which reports a refusal through a non-null Error instead of throwing. The path and help tests
 * also pass the same arguments to Program.Main and check its exit code: 2 for a refusal, 0 for
 * help. Rows that need real paths write ROOT, which stands for a temporary folder made for the
 * test.
 */
using Quarvo.Desktop.App;

namespace Quarvo.Desktop.Tests.App;

public class LaunchOptionsTests : IDisposable
{
    // A folder holding a regular file, so paths can run into a missing folder or through a file.
    private readonly string root = Directory.CreateTempSubdirectory("quarvo-launch-options-").FullName;

    /// <summary>
    /// xUnit builds a new instance of the class for each row, so each case starts with its own
    /// folder holding just this one file, and Dispose removes it afterwards.
    /// </summary>
    public LaunchOptionsTests() => File.WriteAllText(Path.Combine(root, "file"), "not a folder");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Splits before it replaces ROOT, so a temporary path that contains a space still arrives as
    /// one argument. The rows themselves therefore can't use spaces inside a value.
    /// </summary>
    private string[] Args(string line) => line.Split(' ').Select(a => a.Replace("ROOT", root)).ToArray();

    /// <summary>
    /// File flags need their parent folder to exist and folder flags may name a folder yet to be
    /// made, but its parent must exist too. The message names the immediate parent: for
    /// ROOT/missing/deeper/panels it is ROOT/missing/deeper, not ROOT/missing where the path first
    /// breaks off.
    /// </summary>
    [Theory]
    [InlineData("--screenshot ROOT/missing/shot.png", "--screenshot", "the folder ROOT/missing does not exist")]
    [InlineData("--screenshot ROOT/file/shot.png", "--screenshot", "ROOT/file is a file, not a folder")]
    [InlineData("--screenshot ROOT", "--screenshot", "is a folder, not a file")]
    [InlineData("--screenshot ROOT/shot.jpg", "--screenshot", "must end in .png")]
    [InlineData("--shots ROOT/missing/shots --every 1", "--shots", "the folder ROOT/missing does not exist")]
    [InlineData("--shots ROOT/file --every 1", "--shots", "ROOT/file is a file, not a folder")]
    [InlineData("--panel-shots ROOT/file/panels", "--panel-shots", "ROOT/file is a file, not a folder")]
    [InlineData("--panel-shots ROOT/missing/deeper/panels", "--panel-shots", "the folder ROOT/missing/deeper does not exist")]
    [InlineData("--events ROOT/missing/events.jsonl", "--events", "the folder ROOT/missing does not exist")]
    [InlineData("--events ROOT/file/events.jsonl", "--events", "ROOT/file is a file, not a folder")]
    [InlineData("--events ROOT", "--events", "is a folder, not a file")]
    public void A_path_that_cannot_be_written_is_refused_on_one_line_naming_it_and_why(string line, string flag, string reason)
    {
        var args = Args(line);

        var error = LaunchOptions.Parse(args).Error;

        Assert.NotNull(error);
        Assert.StartsWith(flag + " ", error);
        // The reason is written with ROOT as well, so it needs the same replacement before it can
        // match the real path in the message.
        Assert.Contains(reason.Replace("ROOT", root), error);
        Assert.DoesNotContain('\n', error);
        // Main gets the very arguments Parse refused, and has to stop with code 2 for a refused
        // path.
        Assert.Equal(2, Program.Main(args));
    }

    /// <summary>
    /// Targets that don't exist yet pass as long as their parent does, and --panel-shots also takes
    /// a folder that is already there, here ROOT itself.
    /// </summary>
    [Theory]
    [InlineData("--screenshot ROOT/shot.png")]
    [InlineData("--shots ROOT/shots --every 1")]
    [InlineData("--panel-shots ROOT --until-panels card")]
    [InlineData("--events ROOT/events.jsonl")]
    public void A_new_file_or_folder_in_an_existing_folder_is_accepted(string line) => Assert.Null(LaunchOptions.Parse(Args(line)).Error);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--seed 3 --help")]
    public void Help_is_asked_for_with_either_spelling_and_exits_cleanly(string line)
    {
        var args = line.Split(' ');

        var options = LaunchOptions.Parse(args);

        // Help leaves Error null even when another valid flag comes first, so Main can tell it
        // from a refusal and return 0.
        Assert.True(options.Help);
        Assert.Null(options.Error);
        Assert.Equal(0, Program.Main(args));
    }

    /// <summary>
    /// Without --scene the flag picks the board. An explicit menu is accepted only in the row that
    /// also scripts a click on Play; the refusal test below covers the menu without one.
    /// </summary>
    [Theory]
    [InlineData("--frame-stats", true)]
    [InlineData("--frame-stats --scene board", true)]
    [InlineData("--frame-stats --scene menu --click Play@1", false)]
    public void Frame_stats_alone_opens_the_board_it_samples(string line, bool opensTheBoard)
    {
        var options = LaunchOptions.Parse(line.Split(' '));

        Assert.Null(options.Error);
        Assert.Equal(opensTheBoard ? Platform.Scenes.Board : Platform.Scenes.Menu, options.Scene);
    }

    /// <summary>
    /// The flag alone must set both the board scene and the autopilot; size, seed and data folder
    /// can be added without changing either.
    /// </summary>
    [Theory]
    [InlineData("--bench")]
    [InlineData("--bench --size 1600x900 --seed 7 --data-dir /tmp")]
    public void The_bench_measures_a_match_on_the_board_played_by_itself(string line)
    {
        var options = LaunchOptions.Parse(line.Split(' '));

        Assert.Null(options.Error);
        Assert.True(options.Bench);
        Assert.Equal(Platform.Scenes.Board, options.Scene);
        Assert.True(options.Autopilot);
    }

    /// <summary>
    /// Rows cover flags that exclude each other, flags missing their partner, and values out of
    /// range or badly formed: 320x200 parses as a size but is still refused. In "--bogus -h" the
    /// unknown argument wins over the request for help.
    /// </summary>
    [Theory]
    [InlineData("--frame-stats --scene menu", "--frame-stats samples the board")]
    [InlineData("--bench --scene menu", "--bench takes only --size, --seed and --data-dir, not --scene")]
    [InlineData("--bench --autoplay", "--bench takes only --size, --seed and --data-dir, not --autoplay")]
    [InlineData("--bench --frame-stats", "--bench takes only --size, --seed and --data-dir, not --frame-stats")]
    [InlineData("--at 3", "--at needs --screenshot")]
    [InlineData("--shots ROOT", "--shots and --every go together")]
    [InlineData("--until-panels card", "--until-panels needs --panel-shots")]
    [InlineData("--click Play", "--click needs a valid value")]
    [InlineData("--time-scale 30", "--time-scale needs a valid value")]
    [InlineData("--msaa 3", "--msaa needs a valid value")]
    [InlineData("--size 1280", "--size needs a valid value")]
    [InlineData("--size 320x200", "--size needs a valid value")]
    [InlineData("--size -1280x720", "--size needs a valid value")]
    [InlineData("--bogus -h", "unknown argument: --bogus")]
    [InlineData("--replay ROOT/missing.replay", "--replay ROOT/missing.replay: no such file")]
    [InlineData("--replay ROOT/file --autoplay", "--replay plays the recording as it was")]
    [InlineData("--replay ROOT/file --record ROOT/again.replay", "--replay plays the recording as it was")]
    public void Flags_that_cannot_work_together_are_refused_on_one_line(string line, string expected)
    {
        var error = LaunchOptions.Parse(Args(line)).Error;

        Assert.NotNull(error);
        // Only the start of the message is compared, so wording after the expected text can change
        // without breaking a row.
        Assert.StartsWith(expected.Replace("ROOT", root), error);
        Assert.DoesNotContain('\n', error);
    }

    [Theory]
    [InlineData("", 1280, 720)]
    [InlineData("--size 1000x1000", 1000, 1000)]
    [InlineData("--size 2560x1080", 2560, 1080)]
    public void The_window_opens_at_the_size_asked_for(string line, int width, int height)
    {
        // Splitting an empty string would give one empty argument rather than none, so the empty
        // row passes an empty array to stand for a start without flags.
        var options = LaunchOptions.Parse(line.Length == 0 ? [] : line.Split(' '));

        Assert.Null(options.Error);
        Assert.Equal((width, height), options.WindowSize);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("--no-breaks", true)]
    [InlineData("--seed 4 --no-breaks --size 1000x1000", true)]
    public void No_breaks_is_a_switch_of_its_own(string line, bool noBreaks)
    {
        var options = LaunchOptions.Parse(line.Length == 0 ? [] : line.Split(' '));

        Assert.Null(options.Error);
        Assert.Equal(noBreaks, options.NoBreaks);
        // The usage text has to mention the switch too, so renaming it in the parser alone fails
        // here.
        Assert.Contains("--no-breaks", LaunchOptions.Usage);
    }
}
