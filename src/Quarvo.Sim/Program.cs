using System.Diagnostics;
using System.Globalization;
using Quarvo;
using Quarvo.Platform;

namespace Quarvo.Sim;

/// <summary>The headless runner: plays the game with no window.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = SimOptions.Parse(args);
        if (options.Error != null)
        {
            Console.Error.WriteLine(options.Error);
            Console.Error.WriteLine(SimOptions.Usage);
            return 2;
        }
        var sink = new StandardErrorLogSink();
        Log.Attach(sink);
        try
        {
            if (options.Frames is long frames) return RunFrames(frames, options.Seed);
            Console.WriteLine(SimOptions.Usage);
            return 0;
        }
        finally
        {
            Log.Detach(sink);
        }
    }

    private static int RunFrames(long frames, ulong seed)
    {
        using var host = new HeadlessHost(seed);
        GameRoot.Install(host);
        host.Boot(Scenes.Menu);
        var watch = Stopwatch.StartNew();
        host.Frames(frames);
        watch.Stop();
        var seconds = Math.Max(watch.Elapsed.TotalSeconds, 1e-9);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frames: {frames}, seconds: {seconds:F3}, frames per second: {frames / seconds:F0}"));
        return 0;
    }
}
