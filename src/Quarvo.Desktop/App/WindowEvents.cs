using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>Turns the window's focus and minimised states into the game's focus and pause notices.</summary>
public sealed class WindowEvents
{
    private readonly Host host;
    private bool focused = true;
    private bool minimised;

    public WindowEvents(Host host)
    {
        this.host = host;
    }

    /// <summary>Checks the window once per frame and reports each change once.</summary>
    public void Poll()
    {
        var nowMinimised = Raylib.IsWindowMinimized();
        if (nowMinimised != minimised)
        {
            minimised = nowMinimised;
            host.NotifyPause(minimised);
        }
        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != focused)
        {
            focused = nowFocused;
            host.NotifyFocus(focused);
        }
    }
}
