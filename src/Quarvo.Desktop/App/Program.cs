/*
 * Turns the command line into one run and returns its exit code, 2 when the options are wrong.
 */
namespace Quarvo.Desktop.App;

public static class Program
{
    public static int Main(string[] args)
    {
        // Precedes every kind of run, so the heap thresholds are set before a graphics driver
        // allocates.
        NativeHeap.KeepLean();
        var options = LaunchOptions.Parse(args);
        if (options.Error != null)
        {
            Console.Error.WriteLine(options.Error);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        // Tested first, so it wins when both bench options are set.
        if (options.BenchBareStart) return Bench.BareStart.Run(options.WindowSize.Width, options.WindowSize.Height);
        if (options.Bench) return Bench.WindowBench.Run(options);
        return new DesktopApp(options).Run();
    }
}
