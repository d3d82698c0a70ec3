using System.Globalization;

namespace Quarvo.Desktop.App;

/// <summary>The desktop program's command line: where data lives, the seed, and the automation flags.</summary>
public sealed class LaunchOptions
{
    public const string Usage =
        "usage: Quarvo.Desktop [--data-dir DIR] [--seed N] [--scene menu|board] [--screenshot PATH --at SECONDS]\n" +
        "                      [--quit-after SECONDS] [--frame-stats] [--click LABEL@SECONDS]... [--autopilot]\n" +
        "                      [--shots DIR --every SECONDS] [--panel-shots DIR [--until-panels NAME,...]]\n" +
        "                      [--time-scale X] [--autoplay]";

    public string? DataDir { get; private set; }

    public ulong? Seed { get; private set; }

    /// <summary>Scene index to open first.</summary>
    public int Scene { get; private set; } = Platform.Scenes.Menu;

    public string? ScreenshotPath { get; private set; }

    /// <summary>Real seconds after start at which the screenshot is taken.</summary>
    public double ScreenshotAt { get; private set; }

    public double? QuitAfter { get; private set; }

    public bool FrameStats { get; private set; }

    /// <summary>The local seat plays itself through the interface's controls (demos and checks).</summary>
    public bool Autopilot { get; private set; }

    /// <summary>Start a match from the menu's play button by itself and let the local seat play it (implies <see cref="Autopilot"/>).</summary>
    public bool Autoplay { get; private set; }

    /// <summary>A folder that gets a screenshot every <see cref="ShotEvery"/> real seconds.</summary>
    public string? ShotsDir { get; private set; }

    public double ShotEvery { get; private set; }

    /// <summary>Scripted clicks on buttons, by label, at real seconds after start, in time order.</summary>
    public List<ScriptedClick> Clicks { get; } = new();

    /// <summary>
    /// Game seconds per real second on the board, 1 to 20, replacing the match's speed controls: for
    /// watching a whole unattended match in a few minutes.
    /// </summary>
    public float? TimeScale { get; private set; }

    /// <summary>A folder that gets one screenshot of each in-match panel the first time it opens.</summary>
    public string? PanelShotsDir { get; private set; }

    /// <summary>Panel shots (purchase, auction, card, trade, …) after which the program closes.</summary>
    public List<string> UntilPanels { get; } = new();

    public string? Error { get; private set; }

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        var sawAt = false;
        for (var i = 0; i < args.Count && o.Error == null; i++)
        {
            var flag = args[i];
            var value = i + 1 < args.Count ? args[i + 1] : null;
            switch (flag)
            {
                case "--data-dir":
                    o.DataDir = Take(o, flag, ref i, value, v => v.Length > 0 ? v : null);
                    break;
                case "--seed":
                    o.Seed = Take(o, flag, ref i, value, v => ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var s) ? s : (ulong?)null);
                    break;
                case "--scene":
                    o.Scene = Take(o, flag, ref i, value, v => v switch { "menu" => Platform.Scenes.Menu, "board" => Platform.Scenes.Board, _ => (int?)null }) ?? o.Scene;
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Take(o, flag, ref i, value, v => v.Length > 0 ? v : null);
                    break;
                case "--at":
                    o.ScreenshotAt = Take(o, flag, ref i, value, Seconds) ?? 0;
                    sawAt = true;
                    break;
                case "--quit-after":
                    o.QuitAfter = Take(o, flag, ref i, value, Seconds);
                    break;
                case "--frame-stats":
                    o.FrameStats = true;
                    break;
                case "--autopilot":
                    o.Autopilot = true;
                    break;
                case "--autoplay":
                    o.Autopilot = o.Autoplay = true;
                    break;
                case "--shots":
                    o.ShotsDir = Take(o, flag, ref i, value, v => v.Length > 0 ? v : null);
                    break;
                case "--every":
                    o.ShotEvery = Take(o, flag, ref i, value, Seconds) ?? 0;
                    break;
                case "--panel-shots":
                    o.PanelShotsDir = Take(o, flag, ref i, value, v => v.Length > 0 ? v : null);
                    break;
                case "--until-panels":
                    var names = Take(o, flag, ref i, value, v => v.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) is { Length: > 0 } n ? n : null);
                    if (names != null) o.UntilPanels.AddRange(names);
                    break;
                case "--time-scale":
                    o.TimeScale = Take(o, flag, ref i, value, v =>
                        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && x is >= 1 and <= 20 ? x : (float?)null);
                    break;
                case "--click":
                    var click = Take(o, flag, ref i, value, ScriptedClick.Parse);
                    if (click != null) o.Clicks.Add(click);
                    break;
                default:
                    o.Error = $"unknown argument: {flag}";
                    break;
            }
        }
        if (o.Error == null && sawAt && o.ScreenshotPath == null) o.Error = "--at needs --screenshot";
        if (o.Error == null && (o.ShotsDir == null) != (o.ShotEvery <= 0)) o.Error = "--shots and --every go together";
        if (o.Error == null && o.UntilPanels.Count > 0 && o.PanelShotsDir == null) o.Error = "--until-panels needs --panel-shots";
        o.Clicks.Sort((a, b) => a.At.CompareTo(b.At));
        return o;
    }

    private static double? Seconds(string v) =>
        double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s >= 0 && double.IsFinite(s) ? s : null;

    private static T? Take<T>(LaunchOptions o, string flag, ref int i, string? value, Func<string, T?> parse)
    {
        var parsed = value == null ? default : parse(value);
        if (parsed == null)
        {
            o.Error = $"{flag} needs a valid value";
            return default;
        }
        i++;
        return parsed;
    }
}
