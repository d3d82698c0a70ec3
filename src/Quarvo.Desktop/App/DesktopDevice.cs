using System.Diagnostics;
using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>The device settings, bound to the raylib window, the system's browser and the machine's network interfaces.</summary>
public sealed class DesktopDevice : Device
{
    /// <summary>Seconds a reading of the network interfaces is kept before the machine is asked again.</summary>
    public const double NetworkReadingSeconds = 1.0;

    private readonly Func<bool> networkUp;
    private readonly Func<double> seconds;
    private int targetFrameRate = 60;
    private double readAt = double.NegativeInfinity;
    private bool reachable;

    /// <param name="networkUp">Whether the machine has a network; its interfaces by default.</param>
    /// <param name="seconds">A steady clock in seconds for the reading's age; the process's by default.</param>
    public DesktopDevice(Func<bool>? networkUp = null, Func<double>? seconds = null)
    {
        this.networkUp = networkUp ?? MachineNetwork.IsUp;
        this.seconds = seconds ?? (() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency);
    }

    /// <summary>Whether the machine reports a network, read at most once a second; the game cannot set it.</summary>
    public override bool NetworkReachable
    {
        get
        {
            var now = seconds();
            if (now - readAt >= NetworkReadingSeconds)
            {
                readAt = now;
                reachable = networkUp();
            }
            return reachable;
        }
        set { }
    }

    /// <summary>Frame measurement needs frames that never wait, whatever rate the game asks for later.</summary>
    public bool Uncapped { get; init; }

    public override int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            if (Raylib.IsWindowReady()) Raylib.SetTargetFPS(Uncapped ? 0 : value);
        }
    }

    public override void OpenUrl(string url)
    {
        base.OpenUrl(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Log.Error($"not opening \"{url}\": only web pages are opened");
            return;
        }
        try
        {
            // The address is one argument, never a shell line.
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
        }
        catch (Exception error)
        {
            Log.Error($"could not open \"{uri.AbsoluteUri}\": {error.Message}");
        }
    }
}
