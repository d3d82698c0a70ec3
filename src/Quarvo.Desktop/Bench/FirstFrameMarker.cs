namespace Quarvo.Desktop.Bench;

/// <summary>The line a start-up probe's child prints on standard output once its first interactive frame is presented.</summary>
public static class FirstFrameMarker
{
    public const string Line = "bench: first frame presented";

    public static void Print()
    {
        Console.Out.WriteLine(Line);
        Console.Out.Flush();
    }
}
