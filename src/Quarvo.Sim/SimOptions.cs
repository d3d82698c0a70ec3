/*
 * Reads the arguments into one object that the runner consults to choose a mode and lay out its
 * matches. Parse walks the arguments once, turning each flag into a property or the first error,
 * and remembers which flags it met. Only after that walk does it check what needs the whole line:
 * whether the flags go together, whether the paths can be used, and what --record and --idle-local
 * require. Problems are not thrown but left in Error, which callers must look at before they use
 * anything else.
 */
using System.Globalization;
using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Sim;

/// <summary>The simulator's command line.</summary>
public sealed class SimOptions
{
    /// <summary>
    /// The defaults quoted here are typed by hand; the real ones are the initial values of the
    /// properties below and of MatchSetup, so change both together. The save loop's flag is not
    /// listed, as the kill test is what starts that mode.
    /// </summary>
    public const string Usage =
        "usage: Quarvo.Sim (--frames N | --matches N [match flags] | --soak N | --replay FILE | --bench | --kill-test N | --catalogue | --write-sounds DIR) [--seed N]\n" +
        "  --frames N             run N frames of the game loop and print frames per second\n" +
        "  --matches N            play N whole matches, seeds --seed, --seed+1, ...\n" +
        "  --soak N               play N matches of every kind (table sizes, difficulty mixes, dealt, online, physics dice) and count\n" +
        "                         broken rules, stalls and errors per kind; takes --seed, --threads, --max-turns and --json\n" +
        "  --replay FILE          play a recorded match back and print its event lines (or write them with --events)\n" +
        "  --bench                measure the headless figures against their goals: one row each, name TAB value TAB goal TAB ok|MISS\n" +
        "                         (with --json, the rows and then one JSON object; otherwise a table first)\n" +
        "  --kill-test N          kill a process saving the profile and a match N times; check both read back whole each time\n" +
        "  --catalogue            print the tile catalogue as JSON\n" +
        "  --write-sounds DIR     write every synthesised sound into DIR as WAV files\n" +
        "  --seed N               first seed, for --frames and --matches, or of the kill moments (default 1)\n" +
        "match flags:\n" +
        "  --players 2..4         seats at the table, the local one included (default 4)\n" +
        "  --difficulties LIST    the bots' difficulties from easy,medium,hard, repeated as needed (default easy,medium,hard)\n" +
        "  --max-turns T          stop a match after T turns (default 500); --turns T is the same\n" +
        "  --physics-dice         throw the dice through the physics world\n" +
        "  --dealt                deal the board out at the start\n" +
        "  --online               play online matches: turn timers run, at speed 1\n" +
        "  --idle-local           with --online, the local seat never acts: the timers make each of its moves\n" +
        "  --threads K            play K matches at once (default 1)\n" +
        "  --events FILE          one JSON line per event into FILE\n" +
        "  --record FILE          with --matches 1, record the match (its seats, seed and the local seat's moves) into FILE\n" +
        "  --json                 the summary as one JSON object on the last line\n" +
        "  --verbose              with --json, still log each match's lines to standard error\n" +
        "  -h, --help             print this and exit";

    /// <summary>
    /// These are constants because Parse uses them as case labels, so KillTest.ChildFlag has to be
    /// a constant too.
    /// </summary>
    private const string FramesMode = "--frames", MatchesMode = "--matches", CatalogueMode = "--catalogue", SoundsMode = "--write-sounds", ReplayMode = "--replay", BenchMode = "--bench", SoakMode = "--soak", KillMode = "--kill-test", SaveLoopMode = KillTest.ChildFlag;

    /// <summary>
    /// What the combination check treats as a mode. A new mode needs an entry here, a case in Parse
    /// and a branch in Program.Main, and its name in UsedBy under each flag it accepts.
    /// </summary>
    private static readonly string[] Modes = { FramesMode, MatchesMode, SoakMode, ReplayMode, BenchMode, KillMode, SaveLoopMode, CatalogueMode, SoundsMode };

    // The modes each other flag has an effect in; a flag given in any other mode is refused, not ignored.
    private static readonly Dictionary<string, string[]> UsedBy = new()
    {
        ["--seed"] = new[] { FramesMode, MatchesMode, SoakMode, KillMode },
        ["--players"] = new[] { MatchesMode },
        ["--difficulties"] = new[] { MatchesMode },
        ["--max-turns"] = new[] { MatchesMode, SoakMode },
        ["--turns"] = new[] { MatchesMode, SoakMode },
        ["--physics-dice"] = new[] { MatchesMode },
        ["--dealt"] = new[] { MatchesMode },
        ["--online"] = new[] { MatchesMode },
        ["--idle-local"] = new[] { MatchesMode },
        ["--threads"] = new[] { MatchesMode, SoakMode },
        ["--events"] = new[] { MatchesMode, ReplayMode },
        ["--record"] = new[] { MatchesMode },
        ["--json"] = new[] { MatchesMode, SoakMode, BenchMode },
        ["--verbose"] = new[] { MatchesMode },
    };

    /// <summary>Most matches of one batch: each is kept for its report line, a soak keeps none.</summary>
    public const int MaxMatches = 100_000;

    /// <summary>Most threads of one batch; each has its own stack and host.</summary>
    public const int MaxThreads = 1024;

    /// <summary>
    /// Frames to run, or null when --frames was not given; 0 is a valid count, so it cannot stand
    /// for "not asked".
    /// </summary>
    public long? Frames { get; private set; }

    /// <summary>
    /// The seed of the first match; match i of a batch, counted from 0, plays with this plus i.
    /// </summary>
    public ulong Seed { get; private set; } = 1;

    /// <summary>Whole matches to play, one seed after another from <see cref="Seed"/>.</summary>
    public int Matches { get; private set; }

    /// <summary>Matches of a soak, every kind in turn (see <see cref="SoakPlan"/>).</summary>
    public int Soak { get; private set; }

    /// <summary>Measure the headless figures against their goals.</summary>
    public bool Bench { get; private set; }

    /// <summary>Kills of the save loop to run and check.</summary>
    public int Kills { get; private set; }

    /// <summary>The data folder the hidden save loop saves into until it is killed.</summary>
    public string? SaveLoopDir { get; private set; }

    /// <summary>Print the tile catalogue as JSON.</summary>
    public bool Catalogue { get; private set; }

    /// <summary>A folder to write every synthesised sound into as WAV files.</summary>
    public string? SoundsDir { get; private set; }

    /// <summary>A recorded match to play back.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>A file the one match played is recorded into.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>A file that gets one JSON line per event of every match.</summary>
    public string? EventsPath { get; private set; }

    /// <summary>Matches played at once, each on its own thread with its own host.</summary>
    public int Threads { get; private set; } = 1;

    /// <summary>Print the summary as one JSON object on the last line.</summary>
    public bool Json { get; private set; }

    /// <summary>Log each match's information lines to standard error even with <see cref="Json"/>.</summary>
    public bool Verbose { get; private set; }

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; private set; }

    /// <summary>How every match is laid out: seats, difficulties, dice, turn limit.</summary>
    public MatchSetup Setup { get; private set; } = new();

    /// <summary>
    /// The first problem found, or null when the options can be used. When it is set, the other
    /// properties may be only partly filled in, since reading stops at the first bad argument.
    /// </summary>
    public string? Error { get; private set; }

    /// <summary>
    /// Reads from left to right, so order matters for help: "--help --players 9" returns with Help
    /// set before the bad value is seen, while "--players 9 --help" stops at the error.
    /// </summary>
    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var options = new SimOptions();
        // Holds flags only, because Next steps over their values: "--matches 10 --seed 5" leaves
        // --matches and --seed here.
        var given = new List<string>();
        for (var i = 0; i < args.Count && options.Error == null; i++)
        {
            var flag = args[i];
            // Takes the argument after the flag and moves i past it, so the loop does not read it
            // again as a flag. It must be called just once per flag that has a value. At the end
            // of the line it gives null, which each case below turns into its "needs" error.
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            given.Add(flag);
            switch (flag)
            {
                case "--help":
                case "-h":
                    options.Help = true;
                    // Leaves before the combination and path checks, so help is shown even beside
                    // flags that do not go together.
                    return options;
                case FramesMode:
                    // NumberStyles.None accepts digits alone, here and in the other numeric cases:
                    // "-5", "+5", " 5" and "1,000" are all refused, and so is a number too large
                    // for the type.
                    if (long.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames)) options.Frames = frames;
                    else options.Error = "--frames needs a whole number of frames";
                    break;
                case MatchesMode:
                    // Zero is refused, which lets Main read Matches > 0 as "this mode was asked
                    // for". The upper limit bounds the array of runs that a batch keeps in memory.
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var matches) && matches is > 0 and <= MaxMatches) options.Matches = matches;
                    else options.Error = $"--matches needs a whole number of matches from 1 to {MaxMatches} (--soak plays more)";
                    break;
                case SoakMode:
                    // Has no limit of its own beyond the largest int, since a soak does not keep
                    // its matches.
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var soak) && soak > 0) options.Soak = soak;
                    else options.Error = "--soak needs a whole number of matches";
                    break;
                case "--max-turns":
                case "--turns":
                    // Setup is an immutable record, so each match flag replaces it with a copy
                    // that differs in one property. Flags given earlier keep their effect, in
                    // whatever order they come. The message uses flag so that it names the
                    // spelling the user typed.
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var turns) && turns > 0) options.Setup = options.Setup with { MaxTurns = turns };
                    else options.Error = $"{flag} needs a whole number of turns";
                    break;
                case "--players":
                    // The range is enforced here because MatchSetup does not check its own values.
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var players) && players is >= 2 and <= 4) options.Setup = options.Setup with { Players = players };
                    else options.Error = "--players needs 2, 3 or 4";
                    break;
                case "--difficulties":
                    // The pattern matches a non-null list, so a missing value and an unknown word
                    // both end in the same error.
                    if (ParseDifficulties(Next()) is { } difficulties) options.Setup = options.Setup with { Difficulties = difficulties };
                    else options.Error = "--difficulties needs a comma-separated list of easy, medium and hard";
                    break;
                case "--physics-dice":
                    options.Setup = options.Setup with { PhysicsDice = true };
                    break;
                case "--threads":
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var threads) && threads is > 0 and <= MaxThreads) options.Threads = threads;
                    else options.Error = $"--threads needs a whole number of threads from 1 to {MaxThreads}";
                    break;
                case "--events":
                    // Only a missing or blank value is caught here; whether the file can be
                    // written is left to PathProblem. A local declared in a case is in scope for
                    // the whole switch, which is why the path cases each use a different name.
                    var path = Next();
                    if (!string.IsNullOrWhiteSpace(path)) options.EventsPath = path;
                    else options.Error = "--events needs a file";
                    break;
                case ReplayMode:
                    // That the file exists is checked later, in PathProblem.
                    var replay = Next();
                    if (!string.IsNullOrWhiteSpace(replay)) options.ReplayPath = replay;
                    else options.Error = "--replay needs a file";
                    break;
                case "--record":
                    var record = Next();
                    if (!string.IsNullOrWhiteSpace(record)) options.RecordPath = record;
                    else options.Error = "--record needs a file";
                    break;
                case SoundsMode:
                    var folder = Next();
                    if (!string.IsNullOrWhiteSpace(folder)) options.SoundsDir = folder;
                    else options.Error = "--write-sounds needs a folder";
                    break;
                case BenchMode:
                    options.Bench = true;
                    break;
                case KillMode:
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var kills) && kills > 0) options.Kills = kills;
                    else options.Error = "--kill-test needs a whole number of kills";
                    break;
                case SaveLoopMode:
                    // Checked on the spot, unlike the other paths, because PathProblem does not
                    // look at this one. The pattern turns away null and empty values before the
                    // folder is looked up.
                    if (Next() is { Length: > 0 } loopDir && Directory.Exists(loopDir)) options.SaveLoopDir = loopDir;
                    else options.Error = $"{SaveLoopMode} needs an existing folder";
                    break;
                case CatalogueMode:
                    options.Catalogue = true;
                    break;
                case "--json":
                    options.Json = true;
                    break;
                case "--verbose":
                    options.Verbose = true;
                    break;
                case "--dealt":
                    options.Setup = options.Setup with { Dealt = true };
                    break;
                case "--online":
                    options.Setup = options.Setup with { Online = true };
                    break;
                case "--idle-local":
                    options.Setup = options.Setup with { IdleLocal = true };
                    break;
                case "--seed":
                    // Any ulong will do, 0 included, up to 18446744073709551615.
                    if (ulong.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed)) options.Seed = seed;
                    else options.Error = "--seed needs a whole number";
                    break;
                default:
                    // Flags are matched exactly, case included, so "--Matches" ends up here, as
                    // does a stray value that no flag took.
                    options.Error = $"unknown argument: {flag} (--help lists the flags)";
                    break;
            }
        }
        // An error from the loop is kept and neither check runs. Otherwise the flags are checked
        // first, and the paths only if the flags go together: a flag in the wrong mode is reported
        // rather than the state of its file.
        options.Error ??= CombinationProblem(given) ?? options.PathProblem();
        // One recording holds one match.
        if (options.Error == null && options.RecordPath != null && options.Matches != 1) options.Error = "--record records one match: use it with --matches 1";
        // Only the timers of an online match act for a seat nobody plays.
        if (options.Error == null && options.Setup is { IdleLocal: true, Online: false }) options.Error = "--idle-local needs --online: only turn timers act for an idle seat";
        // Messages can quote arguments and paths as typed, line breaks included, so every error
        // goes through OneLine at this single point.
        if (options.Error != null) options.Error = CommandLine.OneLine(options.Error);
        return options;
    }

    /// <summary>
    /// Gives null when the flags go together, otherwise the message to show.
    /// </summary>
    private static string? CombinationProblem(List<string> given) => CommandLine.CombinationProblem(given, Modes, UsedBy);

    /// <summary>
    /// Gives the first problem in the order events, record, replay, sounds, or null when there is
    /// none. Paths that were not given are skipped. The replay is an input and has to exist
    /// already; the other three are places to write to.
    /// </summary>
    private string? PathProblem() =>
        (EventsPath == null ? null : OutputPath.FileProblem("--events", EventsPath))
        ?? (RecordPath == null ? null : OutputPath.FileProblem("--record", RecordPath))
        ?? (ReplayPath == null || File.Exists(ReplayPath) ? null : $"--replay {ReplayPath}: no such file")
        ?? (SoundsDir == null ? null : OutputPath.FolderProblem(SoundsMode, SoundsDir));

    /// <summary>
    /// Reads a list such as "Easy, hard" into Easy and Hard, ignoring case and the spaces around
    /// words. One bad word rejects the whole list, and null tells the caller so. Splitting text
    /// that is not blank yields at least one word, so a list returned from here is never empty;
    /// MatchSetup.DifficultyOf needs that, because it divides by the count.
    /// </summary>
    private static IReadOnlyList<IADiff>? ParseDifficulties(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var list = new List<IADiff>();
        // Empty entries are kept, so "easy,,hard" yields an empty word that falls to the default
        // case and is refused.
        foreach (var word in text.Split(',', StringSplitOptions.TrimEntries))
        {
            switch (word.ToLowerInvariant())
            {
                case "easy": list.Add(IADiff.Easy); break;
                case "medium": list.Add(IADiff.Medium); break;
                case "hard": list.Add(IADiff.Hard); break;
                default: return null;
            }
        }
        // The list may be shorter than the number of bots: with easy,hard and three bots, the
        // third gets entry 2 % 2 = 0, which is easy.
        return list;
    }
}
