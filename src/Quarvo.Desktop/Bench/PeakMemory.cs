namespace Quarvo.Desktop.Bench;

/// <summary>The most memory this process has held at once (its resident peak, VmHWM), in MB of 10^6 bytes.</summary>
public static class PeakMemory
{
    /// <summary>What the process holds now, MB: anonymous memory (heaps, textures in a software driver) and mapped files (libraries), and the managed heap.</summary>
    public static string Breakdown()
    {
        double anonymous = 0, files = 0;
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
            {
                if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anonymous = Kilobytes(line) * 1024 / 1e6;
                if (line.StartsWith("RssFile:", StringComparison.Ordinal)) files = Kilobytes(line) * 1024 / 1e6;
            }
        }
        var managed = GC.GetGCMemoryInfo().HeapSizeBytes / 1e6;
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{anonymous:0} MB anonymous (of it {managed:0} MB managed heap), {files:0} MB mapped files");
    }

    private static long Kilobytes(string line) =>
        long.Parse(line[(line.IndexOf(':') + 1)..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);

    public static double Megabytes()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var kilobytes = long.Parse(line["VmHWM:".Length..].Trim().Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture);
                return kilobytes * 1024 / 1e6;
            }
        }
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        return self.PeakWorkingSet64 / 1e6;
    }
}
