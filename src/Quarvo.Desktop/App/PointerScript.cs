using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Platform;

namespace Quarvo.Desktop.App;

/// <summary>
/// Plays the scripted clicks through the same pointer path as the mouse: when a click is due it
/// moves the pointer onto the labelled button, presses on one frame and releases on the next.
/// </summary>
public sealed class PointerScript
{
    private readonly Queue<ScriptedClick> pending;
    private Vector2 position;
    private int phase;

    public PointerScript(IEnumerable<ScriptedClick> clicks)
    {
        pending = new Queue<ScriptedClick>(clicks);
    }

    /// <summary>True while a click is being played; the real mouse is ignored meanwhile.</summary>
    public bool Active => phase > 0;

    /// <summary>The pointer for this frame, or null to use the real mouse.</summary>
    public PointerState? Next(double realTime, UiRoot ui)
    {
        switch (phase)
        {
            case 0:
                if (pending.Count == 0 || realTime < pending.Peek().At) return null;
                var click = pending.Dequeue();
                var button = ui.FindButton(click.Label);
                if (button == null)
                {
                    Log.Error($"scripted click: no button labelled \"{click.Label}\" is shown");
                    return null;
                }
                position = button.AbsoluteCenter;
                phase = 1;
                return new PointerState(position, false, false, false);
            case 1:
                phase = 2;
                return new PointerState(position, true, true, false);
            default:
                phase = 0;
                return new PointerState(position, false, false, true);
        }
    }
}
