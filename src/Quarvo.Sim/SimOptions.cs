using System.Globalization;

namespace Quarvo.Sim;

/// <summary>The simulator's command line.</summary>
public sealed class SimOptions
{
    public const string Usage = "usage: Quarvo.Sim [--seed N] (--frames N | --matches N [--turns N] [--dealt] [--json] [--threads K] [--events FILE] | --catalogue)";

    public long? Frames { get; private set; }

    public ulong Seed { get; private set; } = 1;

    /// <summary>Whole matches to play, one seed after another from <see cref="Seed"/>.</summary>
    public int Matches { get; private set; }

    /// <summary>Print the tile catalogue as JSON.</summary>
    public bool Catalogue { get; private set; }

    /// <summary>A file that gets one JSON line per event of every match.</summary>
    public string? EventsPath { get; private set; }

    /// <summary>Matches played at once, each on its own thread with its own host.</summary>
    public int Threads { get; private set; } = 1;

    /// <summary>Print the summary as one JSON object on the last line.</summary>
    public bool Json { get; private set; }

    /// <summary>Deal the board out at the start, so rent, debts and bankruptcies come early.</summary>
    public bool Dealt { get; private set; }

    /// <summary>Most turns a match may take before it is stopped.</summary>
    public int Turns { get; private set; } = 500;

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
                case "--turns":
                    if (int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out var turns) && turns > 0) options.Turns = turns;
                    else options.Error = "--turns needs a whole number of turns";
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
                case "--catalogue":
                    options.Catalogue = true;
                    break;
                case "--json":
                    options.Json = true;
                    break;
                case "--dealt":
                    options.Dealt = true;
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
}
