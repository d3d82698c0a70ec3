using Quarvo.Platform;
using Raylib_cs;

namespace Quarvo.Desktop.App;

/// <summary>Plays scripted resizes and minimises of the window at their real seconds.</summary>
public sealed class WindowScript
{
    private readonly Queue<WindowChange> pending;
    private double? restoreAt;

    public WindowScript(IEnumerable<WindowChange> changes)
    {
        pending = new Queue<WindowChange>(changes);
    }

    /// <summary>Applies what is due at <paramref name="realTime"/>; call once per frame with the window open.</summary>
    public void Apply(double realTime)
    {
        if (restoreAt is double due && realTime >= due)
        {
            restoreAt = null;
            Raylib.RestoreWindow();
            Log.Info("window restored");
        }
        while (pending.Count > 0 && realTime >= pending.Peek().At)
        {
            var change = pending.Dequeue();
            if (change.Size is var (width, height))
            {
                Raylib.SetWindowSize(width, height);
                Log.Info($"window resized to {width}x{height}");
            }
            else
            {
                Raylib.MinimizeWindow();
                restoreAt = realTime + WindowChange.MinimisedSeconds;
                Log.Info("window minimised");
            }
        }
    }
}
