using System.Globalization;

namespace Quarvo.Sim;

/// <summary>The simulator's command line.</summary>
public sealed class SimOptions
{
    public const string Usage = "usage: Quarvo.Sim [--seed N] --frames N";

    public long? Frames { get; private set; }

    public ulong Seed { get; private set; } = 1;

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
