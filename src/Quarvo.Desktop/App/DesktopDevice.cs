using System.Diagnostics;
using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>The device settings, bound to the raylib window and the system's browser.</summary>
public sealed class DesktopDevice : Device
{
    private int targetFrameRate = 60;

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
