using System.Globalization;
using Quarvo.Match;

namespace Quarvo.Sim;

/// <summary>The simulator's command line.</summary>
public sealed class SimOptions
{
    public const string Usage = "usage: Quarvo.Sim [--seed N] (--frames N | --matches N [--players 2..4] [--difficulties easy,medium,hard] " +
                                "[--max-turns T] [--physics-dice] [--dealt] [--json] [--threads K] [--events FILE] | --catalogue | --write-sounds DIR)";

    public long? Frames { get; private set; }

    public ulong Seed { get; private set; } = 1;

    /// <summary>Whole matches to play, one seed after another from <see cref="Seed"/>.</summary>
    public int Matches { get; private set; }

    /// <summary>Print the tile catalogue as JSON.</summary>
    public bool Catalogue { get; private set; }

    /// <summary>A folder to write every synthesised sound into as WAV files.</summary>
    public string? SoundsDir { get; private set; }

    /// <summary>A file that gets one JSON line per event of every match.</summary>
    public string? EventsPath { get; private set; }

    /// <summary>Matches played at once, each on its own thread with its own host.</summary>
    public int Threads { get; private set; } = 1;

    /// <summary>Print the summary as one JSON object on the last line.</summary>
    public bool Json { get; private set; }

    /// <summary>How every match is laid out: seats, difficulties, dice, turn limit.</summary>
    public MatchSetup Setup { get; private set; } = new();

    public string? Error { get; private set; }

    public static SimOptions Parse(IReadOnlyList<string> args)
    {
        var options = new SimOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var flag = args[i];
            string? Next() => i + 1 < args.Count ? args[++i] : null;
            switch (flag)
            {
                case "--frames":
                    if (long.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 0) options.Frames = frames;
                    else options.Error = "--frames needs a whole number of frames";
                    break;
                case "--matches":
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var matches) && matches > 0) options.Matches = matches;
                    else options.Error = "--matches needs a whole number of matches";
                    break;
                case "--max-turns":
                case "--turns":
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var turns) && turns > 0) options.Setup = options.Setup with { MaxTurns = turns };
                    else options.Error = "--max-turns needs a whole number of turns";
                    break;
                case "--players":
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var players) && players is >= 2 and <= 4) options.Setup = options.Setup with { Players = players };
                    else options.Error = "--players needs 2, 3 or 4";
                    break;
                case "--difficulties":
                    if (ParseDifficulties(Next()) is { } difficulties) options.Setup = options.Setup with { Difficulties = difficulties };
                    else options.Error = "--difficulties needs a comma-separated list of easy, medium and hard";
                    break;
                case "--physics-dice":
                    options.Setup = options.Setup with { PhysicsDice = true };
                    break;
                case "--threads":
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var threads) && threads > 0) options.Threads = threads;
                    else options.Error = "--threads needs a whole number of threads";
                    break;
                case "--events":
                    var path = Next();
                    if (!string.IsNullOrWhiteSpace(path)) options.EventsPath = path;
                    else options.Error = "--events needs a file";
                    break;
                case "--write-sounds":
                    var folder = Next();
                    if (!string.IsNullOrWhiteSpace(folder)) options.SoundsDir = folder;
                    else options.Error = "--write-sounds needs a folder";
                    break;
                case "--catalogue":
                    options.Catalogue = true;
                    break;
                case "--json":
                    options.Json = true;
                    break;
                case "--dealt":
                    options.Setup = options.Setup with { Dealt = true };
                    break;
                case "--seed":
                    if (ulong.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var seed)) options.Seed = seed;
                    else options.Error = "--seed needs a whole number";
                    break;
                default:
                    options.Error = $"unknown argument: {flag}";
                    break;
            }
            if (options.Error != null) break;
        }
        return options;
    }

    private static IReadOnlyList<IADiff>? ParseDifficulties(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var list = new List<IADiff>();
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
        return list;
    }
}
