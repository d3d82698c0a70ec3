/*
 * Pins down how the simulator's command line is read: which paths, mode combinations and flags
 * SimOptions.Parse accepts, and how it words a refusal. Most cases only parse, so no match is
 * played and no file is written; where the exit code matters, the same arguments also go through
 * Program.Main. Path cases work in a temporary folder of their own that holds one regular file.
 * The last test covers the text of the progress line.
 */
using Quarvo.Sim;

namespace Quarvo.Tests.Sim;

public class SimOptionsTests : IDisposable
{
    // A folder holding a regular file, so paths can run into a missing folder or through a file.
    private readonly string root = Directory.CreateTempSubdirectory("quarvo-sim-options-").FullName;

    /// <summary>
    /// Runs before each case, since xUnit creates a new instance for each, so every case finds a
    /// fresh folder with the file in it.
    /// </summary>
    public SimOptionsTests() => File.WriteAllText(Path.Combine(root, "file"), "not a folder");

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// With "." the result still names the folder itself, which gives the cases for a path that is
    /// already a folder.
    /// </summary>
    private string Under(string relative) => Path.Combine(root, relative);

    [Theory]
    [InlineData("--events", "missing/events.jsonl", "does not exist")]
    [InlineData("--events", "missing/deeper/events.jsonl", "does not exist")]
    [InlineData("--events", "file/events.jsonl", "is a file, not a folder")]
    [InlineData("--events", ".", "is a folder, not a file")]
    [InlineData("--write-sounds", "missing/sounds", "does not exist")]
    [InlineData("--write-sounds", "file", "is a file, not a folder")]
    [InlineData("--write-sounds", "file/sounds", "is a file, not a folder")]
    public void A_path_that_cannot_be_written_is_refused_on_one_line_naming_it_and_why(string flag, string relative, string reason)
    {
        var path = Under(relative);
        // --events only goes with a run of matches, so it gets --matches 1 in front;
        // --write-sounds is a mode by itself and stands alone.
        var args = flag == "--events" ? new[] { "--matches", "1", flag, path } : new[] { flag, path };

        var error = SimOptions.Parse(args).Error;

        Assert.NotNull(error);
        Assert.Contains(path, error);
        Assert.Contains(reason, error);
        Assert.DoesNotContain('\n', error);
        // Parse only returns the text; this shows that Main turns the same refusal into exit code
        // 2.
        Assert.Equal(2, Program.Main(args));
    }

    [Theory]
    [InlineData("--events", "events.jsonl")]
    [InlineData("--write-sounds", "sounds")]
    [InlineData("--write-sounds", ".")]
    public void A_new_file_or_folder_in_an_existing_folder_is_accepted(string flag, string relative)
    {
        var args = flag == "--events" ? new[] { "--matches", "1", flag, Under(relative) } : new[] { flag, Under(relative) };

        // Parsing alone must find no fault, and "." shows that a sounds folder may already exist.
        Assert.Null(SimOptions.Parse(args).Error);
    }

    /// <summary>
    /// The cases fall into four groups: two modes at once, a flag the chosen mode does not use, a
    /// flag without the mode or flag it depends on, and a value or argument that cannot be read.
    /// </summary>
    [Theory]
    [InlineData("--frames 10 --matches 2", "--frames and --matches do not go together")]
    [InlineData("--matches 2 --catalogue", "--matches and --catalogue do not go together")]
    [InlineData("--catalogue --write-sounds out", "--catalogue and --write-sounds do not go together")]
    [InlineData("--frames 10 --players 2", "--players has no effect with --frames")]
    [InlineData("--frames 10 --json", "--json has no effect with --frames")]
    [InlineData("--frames 10 --turns 20", "--turns has no effect with --frames")]
    [InlineData("--catalogue --seed 3", "--seed has no effect with --catalogue")]
    [InlineData("--write-sounds out --threads 4", "--threads has no effect with --write-sounds")]
    [InlineData("--players 3", "--players needs --matches")]
    [InlineData("--seed 3", "--seed needs --frames or --matches")]
    [InlineData("--matches 2 --bogus", "unknown argument: --bogus")]
    [InlineData("--matches", "--matches needs a whole number")]
    [InlineData("--matches 2 --record r.replay", "--record records one match")]
    [InlineData("--replay r.replay --players 3", "--players has no effect with --replay")]
    [InlineData("--replay r.replay --matches 1", "--matches and --replay do not go together")]
    [InlineData("--record r.replay", "--record needs --matches")]
    [InlineData("--matches 2 --idle-local", "--idle-local needs --online")]
    [InlineData("--frames 10 --online", "--online has no effect with --frames")]
    [InlineData("--bench --threads 4", "--threads has no effect with --bench")]
    [InlineData("--bench --seed 3", "--seed has no effect with --bench")]
    [InlineData("--bench --matches 3", "--matches and --bench do not go together")]
    [InlineData("--kill-test 5 --players 3", "--players has no effect with --kill-test")]
    [InlineData("--kill-test 5 --json", "--json has no effect with --kill-test")]
    [InlineData("--kill-test 0", "--kill-test needs a whole number of kills")]
    [InlineData("--matches 2 --kill-test 5", "--matches and --kill-test do not go together")]
    public void Flags_the_chosen_mode_would_ignore_are_refused_on_one_line(string line, string expected)
    {
        // Split at each space, so a value in these lines cannot contain one.
        var args = line.Split(' ');

        var error = SimOptions.Parse(args).Error;

        Assert.NotNull(error);
        // Only the start of the message is fixed; what follows, such as a permitted range, may
        // change without touching these cases.
        Assert.StartsWith(expected, error);
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// The counterpart of the refusals above: when a flag is added to a mode, its line here shows
    /// that the check has not become too strict.
    /// </summary>
    [Theory]
    [InlineData("--frames 10 --seed 4")]
    [InlineData("--matches 3 --seed 4 --players 2 --difficulties hard --turns 40 --physics-dice --dealt --threads 2 --json --verbose")]
    [InlineData("--matches 3 --online --idle-local")]
    [InlineData("--catalogue")]
    [InlineData("--bench --json")]
    public void Each_mode_takes_the_flags_it_uses(string line) => Assert.Null(SimOptions.Parse(line.Split(' ')).Error);

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--matches 3 --help")]
    [InlineData("--frames 1 --matches 2 -h")]
    public void Help_is_asked_for_with_either_spelling_and_exits_cleanly(string line)
    {
        var args = line.Split(' ');

        var options = SimOptions.Parse(args);

        // Help wins over other complaints: --frames 1 --matches 2 would be refused as two modes,
        // but with -h added there is no error and the exit code is 0.
        Assert.True(options.Help);
        Assert.Null(options.Error);
        Assert.Equal(0, Program.Main(args));
    }

    /// <summary>
    /// The rate is matches done over seconds, and the time left is the remaining matches over that
    /// rate: 25 in 5 s gives 5.0 per second, and the other 75 then need 15 s. With none done there
    /// is no rate to divide by, so the time left is omitted.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0.0, "matches 0/100, 0.0 per second")]
    [InlineData(25, 100, 5.0, "matches 25/100, 5.0 per second, 15 s left")]
    [InlineData(100, 100, 8.0, "matches 100/100, 12.5 per second, 0 s left")]
    public void The_progress_line_gives_matches_done_the_rate_and_the_time_left(int done, int total, double seconds, string expected) =>
        Assert.Equal(expected, ProgressLine.Format(done, total, seconds));
}
