using System.Globalization;

namespace Quarvo.Desktop.App;

/// <summary>The desktop program's command line: where data lives, the seed, and the automation flags.</summary>
public sealed class LaunchOptions
{
    public const string Usage =
        "usage: Quarvo.Desktop [flags]\n" +
        "  --data-dir DIR            keep data in DIR (default $QUARVO_DATA_DIR, else $XDG_DATA_HOME/quarvo, else ~/.local/share/quarvo)\n" +
        "  --size WxH                open the window at this size in pixels (default 1280x720)\n" +
        "  --seed N                  seed the one random source (default a fresh seed, logged)\n" +
        "  --scene menu|board        open this scene first (default menu; board with --frame-stats)\n" +
        "  --screenshot PATH.png     save a PNG of the window at --at SECONDS of real time (default 0)\n" +
        "  --at SECONDS              when --screenshot is taken\n" +
        "  --at-step STEP            take --screenshot when the network table's match stands at STEP (it waits there for the shot)\n" +
        "  --quit-after SECONDS      close after SECONDS of real time (default never)\n" +
        "  --frame-stats             run uncapped, print frame times over 600 frames with the board shown, then quit\n" +
        "  --click LABEL@SECONDS     press the button labelled LABEL at SECONDS (repeatable); a click that finds no such button fails the run\n" +
        "  --autopilot               the local seat plays itself through the interface's own controls\n" +
        "  --autoplay                press the menu's Play button by itself and let the local seat play (implies --autopilot)\n" +
        "  --shots DIR --every S     save a screenshot into DIR every S seconds of real time\n" +
        "  --panel-shots DIR         save one screenshot of each in-match panel into DIR the first time it opens\n" +
        "  --until-panels NAME,...   with --panel-shots, close once these panels are shot (purchase, auction, card, trade, ...)\n" +
        "  --time-scale X            game seconds per real second on the board, 1 to 20 (default the match's own speed)\n" +
        "  --events FILE             one JSON line per event of the match into FILE, as Quarvo.Sim writes them\n" +
        "  --record FILE             record the match (its seats, seed and the local seat's moves) into FILE, to replay it\n" +
        "  --replay FILE             play a recorded match back on the board, its controls watching; nothing is saved\n" +
        "  --online                  the match the board opens is online: its turn timers run, at speed 1\n" +
        "  --type TEXT@SECONDS       at SECONDS, click the nickname, type TEXT into it at once and press Enter (repeatable)\n" +
        "  --table-port P            a table hosted here listens on port P (default 47632; 0 lets the system pick)\n" +
        "  --table-bind ADDRESS      a table hosted here listens on this address only (default every address)\n" +
        "  --discovery ADDRESS[:P]   the join list asks this address for tables (default the local network's broadcast; port 47631)\n" +
        "  --resize WxH@SECONDS      set the window to WxH pixels at SECONDS (repeatable)\n" +
        "  --minimize SECONDS        minimise the window at SECONDS and restore it a second later (repeatable)\n" +
        "  --no-breaks               no tip break before a reward: every reward is granted at once, whatever the options say\n" +
        "  --msaa 0|2|4|8            samples per pixel of the antialiasing (default 4 on a graphics card, 0 on a software renderer)\n" +
        "  --bench                   measure the window: frames against a bare scene, start-up against a bare window, peak memory; print one row per figure\n" +
        "  -h, --help                print this and exit";

    public string? DataDir { get; internal set; }

    public ulong? Seed { get; private set; }

    /// <summary>The window's first size in pixels; the player may resize it afterwards.</summary>
    public (int Width, int Height) WindowSize { get; private set; } = (1280, 720);

    /// <summary>Scene index to open first.</summary>
    public int Scene { get; private set; } = Platform.Scenes.Menu;

    public string? ScreenshotPath { get; private set; }

    /// <summary>Real seconds after start at which the screenshot is taken.</summary>
    public double ScreenshotAt { get; private set; }

    /// <summary>The step of a network table's match at which the screenshot is taken instead, the match held there for it.</summary>
    public long? ScreenshotStep { get; private set; }

    public double? QuitAfter { get; private set; }

    public bool FrameStats { get; private set; }

    /// <summary>Samples per pixel for the antialiasing; null lets the program choose by the renderer.</summary>
    public int? Msaa { get; private set; }

    /// <summary>The local seat plays itself through the interface's controls (demos and checks).</summary>
    public bool Autopilot { get; private set; }

    /// <summary>Start a match from the menu's play button by itself and let the local seat play it (implies <see cref="Autopilot"/>).</summary>
    public bool Autoplay { get; private set; }

    /// <summary>Mark the match the board opens online, so its turn timers run and it keeps speed 1.</summary>
    public bool Online { get; private set; }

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

    /// <summary>A file that gets one JSON line per match event, the lines the simulator writes, so the two can be compared.</summary>
    public string? EventsPath { get; private set; }

    /// <summary>A file the match is recorded into.</summary>
    public string? RecordPath { get; private set; }

    /// <summary>A recorded match to play back.</summary>
    public string? ReplayPath { get; private set; }

    /// <summary>Scripted typing into the nickname, in time order.</summary>
    public List<ScriptedTyping> Typing { get; } = new();

    /// <summary>Where hosted tables listen and where the join list looks for tables.</summary>
    public Quarvo.Net.Window.TableSettings Tables { get; private set; } = new();

    /// <summary>Scripted resizes and minimises of the window, in time order.</summary>
    public List<WindowChange> WindowChanges { get; } = new();

    /// <summary>Rewards come without a tip break in this run, whatever the stored choice.</summary>
    public bool NoBreaks { get; private set; }

    /// <summary>Measure the window's figures and print them (<see cref="Bench.WindowBench"/>).</summary>
    public bool Bench { get; private set; }

    /// <summary>A start-up probe's child: open as usual, say so once the menu's first frame is presented, and quit.</summary>
    public bool BenchMenuStart { get; private set; }

    /// <summary>A start-up probe's child: a bare window's first frame instead of the game.</summary>
    public bool BenchBareStart { get; private set; }

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; private set; }

    public string? Error { get; private set; }

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        var sawAt = false;
        var sawScene = false;
        var others = new List<string>();
        for (var i = 0; i < args.Count && o.Error == null; i++)
        {
            var flag = args[i];
            var value = i + 1 < args.Count ? args[i + 1] : null;
            if (flag is not ("--size" or "--seed" or "--data-dir" or "--bench")) others.Add(flag);
            switch (flag)
            {
                case "--help":
                case "-h":
                    o.Help = true;
                    return o;
                case "--data-dir":
                    o.DataDir = Take(o, flag, ref i, value, v => v.Length > 0 ? v : null);
                    break;
                case "--seed":
                    o.Seed = Take(o, flag, ref i, value, v => ulong.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var s) ? s : (ulong?)null);
                    break;
                case "--size":
                    o.WindowSize = Take(o, flag, ref i, value, ParseSize) ?? o.WindowSize;
                    break;
                case "--scene":
                    o.Scene = Take(o, flag, ref i, value, v => v switch { "menu" => Platform.Scenes.Menu, "board" => Platform.Scenes.Board, _ => (int?)null }) ?? o.Scene;
                    sawScene = true;
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Take(o, flag, ref i, value, v => v.Length > 0 ? v : null);
                    break;
                case "--at":
                    o.ScreenshotAt = Take(o, flag, ref i, value, Seconds) ?? 0;
                    sawAt = true;
                    break;
                case "--at-step":
                    o.ScreenshotStep = Take(o, flag, ref i, value, v => long.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var step) ? step : (long?)null);
                    sawAt = true;
                    break;
                case "--quit-after":
                    o.QuitAfter = Take(o, flag, ref i, value, Seconds);
                    break;
                case "--frame-stats":
                    o.FrameStats = true;
                    break;
                case "--bench":
                    o.Bench = true;
                    break;
                case "--bench-menu-start":
                    o.BenchMenuStart = true;
                    break;
                case "--bench-bare-start":
                    o.BenchBareStart = true;
                    break;
                case "--no-breaks":
                    o.NoBreaks = true;
                    break;
                case "--autopilot":
                    o.Autopilot = true;
                    break;
                case "--online":
                    o.Online = true;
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
                case "--msaa":
                    o.Msaa = Take(o, flag, ref i, value, v => v is "0" or "2" or "4" or "8" ? int.Parse(v, CultureInfo.InvariantCulture) : (int?)null);
                    break;
                case "--time-scale":
                    o.TimeScale = Take(o, flag, ref i, value, v =>
                        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && x is >= 1 and <= 20 ? x : (float?)null);
                    break;
                case "--events":
                    o.EventsPath = Take(o, flag, ref i, value, v => v.Length > 0 ? v : null);
                    break;
                case "--record":
                    o.RecordPath = Take(o, flag, ref i, value, v => v.Length > 0 ? v : null);
                    break;
                case "--replay":
                    o.ReplayPath = Take(o, flag, ref i, value, v => v.Length > 0 ? v : null);
                    break;
                case "--type":
                    var typing = Take(o, flag, ref i, value, ScriptedTyping.Parse);
                    if (typing != null) o.Typing.Add(typing);
                    break;
                case "--table-port":
                    var tablePort = Take(o, flag, ref i, value, v => int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= 65535 ? p : (int?)null);
                    if (tablePort != null) o.Tables = o.Tables with { TablePort = tablePort.Value };
                    break;
                case "--table-bind":
                    var bind = Take(o, flag, ref i, value, v => System.Net.IPAddress.TryParse(v, out var a) ? a : null);
                    if (bind != null) o.Tables = o.Tables with { Bind = bind };
                    break;
                case "--discovery":
                    var discovery = Take(o, flag, ref i, value, v => System.Net.IPEndPoint.TryParse(v, out var e) ? e : null);
                    if (discovery != null) o.Tables = o.Tables with { DiscoveryAddress = discovery.Address, DiscoveryPort = discovery.Port == 0 ? Quarvo.Net.Window.TableSettings.DefaultDiscoveryPort : discovery.Port };
                    break;
                case "--resize":
                    var resize = Take(o, flag, ref i, value, WindowChange.ParseResize);
                    if (resize != null) o.WindowChanges.Add(resize);
                    break;
                case "--minimize":
                    var minimise = Take(o, flag, ref i, value, WindowChange.ParseMinimise);
                    if (minimise != null) o.WindowChanges.Add(minimise);
                    break;
                case "--click":
                    var click = Take(o, flag, ref i, value, ScriptedClick.Parse);
                    if (click != null) o.Clicks.Add(click);
                    break;
                default:
                    o.Error = $"unknown argument: {flag} (--help lists the flags)";
                    break;
            }
        }
        if (o.Error == null && sawAt && o.ScreenshotPath == null) o.Error = "--at needs --screenshot";
        if (o.Error == null && (o.ShotsDir == null) != (o.ShotEvery <= 0)) o.Error = "--shots and --every go together";
        if (o.Error == null && o.UntilPanels.Count > 0 && o.PanelShotsDir == null) o.Error = "--until-panels needs --panel-shots";
        // The benchmark sets up its own runs: it measures a match on the board, played by itself, in
        // temporary folders (made in the data folder when one is given).
        if (o.Error == null && o.Bench && others.Count > 0) o.Error = $"--bench takes only --size, --seed and --data-dir, not {others[0]}";
        if (o.Bench)
        {
            o.Scene = Platform.Scenes.Board;
            o.Autopilot = true;
        }
        // Frame times are sampled with the board shown, so asking for them alone opens it.
        if (o.FrameStats && !sawScene) o.Scene = Platform.Scenes.Board;
        if (o.Error == null && o.FrameStats && o.Scene == Platform.Scenes.Menu && o.Clicks.Count == 0 && !o.Autoplay)
            o.Error = "--frame-stats samples the board: leave out --scene menu, or add a --click that opens the board";
        // A replay plays its own recorded seat: nothing else may play it or record it again.
        if (o.Error == null && o.ReplayPath != null && (o.Autopilot || o.RecordPath != null || o.Clicks.Count > 0 || o.TimeScale != null))
            o.Error = "--replay plays the recording as it was: leave out --autoplay, --autopilot, --record, --click and --time-scale";
        if (o.Error == null && o.UntilPanels.FirstOrDefault(n => !PanelShots.Names.Contains(n)) is { } unknown)
            o.Error = $"--until-panels {unknown}: no panel shot has that name ({string.Join(", ", PanelShots.Names)})";
        o.Error ??= o.PathProblem();
        if (o.Error != null) o.Error = Platform.CommandLine.OneLine(o.Error);
        o.Clicks.Sort((a, b) => a.At.CompareTo(b.At));
        // Stable, so what is scripted for one moment happens in the order given.
        var typed = o.Typing.OrderBy(t => t.At).ToList();
        o.Typing.Clear();
        o.Typing.AddRange(typed);
        var changes = o.WindowChanges.OrderBy(c => c.At).ToList();
        o.WindowChanges.Clear();
        o.WindowChanges.AddRange(changes);
        return o;
    }

    private string? PathProblem()
    {
        if (ScreenshotPath != null && Platform.OutputPath.FileProblem("--screenshot", ScreenshotPath) is { } problem) return problem;
        if (ScreenshotPath != null && !ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            return $"--screenshot {ScreenshotPath}: the name must end in .png";
        if (EventsPath != null && Platform.OutputPath.FileProblem("--events", EventsPath) is { } events) return events;
        if (RecordPath != null && Platform.OutputPath.FileProblem("--record", RecordPath) is { } record) return record;
        if (ReplayPath != null && !File.Exists(ReplayPath)) return $"--replay {ReplayPath}: no such file";
        return (ShotsDir == null ? null : Platform.OutputPath.FolderProblem("--shots", ShotsDir))
               ?? (PanelShotsDir == null ? null : Platform.OutputPath.FolderProblem("--panel-shots", PanelShotsDir));
    }

    // Not below the window's minimum size, nor beyond what a display could show.
    internal static (int, int)? ParseSize(string v)
    {
        var parts = v.Split('x');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
               && w is >= MinWidth and <= 8192 && h is >= MinHeight and <= 8192
            ? (w, h)
            : null;
    }

    public const int MinWidth = 640;
    public const int MinHeight = 360;

    /// <summary>A count of seconds, zero or more.</summary>
    internal static double? Seconds(string v) =>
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
