namespace Quarvo.Desktop.Bench;

/// <summary>The line a start-up probe's child prints on standard output once its first interactive frame is presented.</summary>
public static class FirstFrameMarker
{
    public const string Line = "bench: first frame presented";

    /// <summary>The line that follows with the child's peak memory so far, MB.</summary>
    public const string PeakPrefix = "bench: peak memory MB ";

    public static void Print()
    {
        Console.Out.WriteLine(Line);
        Console.Out.Flush();
    }

    public static void PrintPeakMemory()
    {
        Console.Out.WriteLine(PeakPrefix + PeakMemory.Megabytes().ToString("0.0", System.Globalization.CultureInfo.InvariantCulture));
        Console.Out.Flush();
    }
}
