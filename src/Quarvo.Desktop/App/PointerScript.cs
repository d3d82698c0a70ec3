using System.Globalization;
using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Platform;

namespace Quarvo.Desktop.App;

/// <summary>
/// Plays the scripted clicks through the same pointer path as the mouse: when a click is due it
/// moves the pointer onto the labelled button, presses on one frame and releases on the next. A click
/// whose button cannot be clicked is logged and kept in <see cref="Failures"/>, so the run can fail.
/// </summary>
public sealed class PointerScript
{
    private readonly Queue<ScriptedClick> pending;
    private readonly List<string> failures = new();
    private Vector2 position;
    private int phase;

    public PointerScript(IEnumerable<ScriptedClick> clicks)
    {
        pending = new Queue<ScriptedClick>(clicks);
    }

    /// <summary>True while a click is being played; the real mouse is ignored meanwhile.</summary>
    public bool Active => phase > 0;

    /// <summary>Why each click that found nothing to press failed, in order.</summary>
    public IReadOnlyList<string> Failures => failures;

    /// <summary>Clicks not yet due when the run ended.</summary>
    public IReadOnlyCollection<ScriptedClick> Unplayed => pending;

    /// <summary>The pointer for this frame, or null to use the real mouse.</summary>
    public PointerState? Next(double realTime, UiRoot ui)
    {
        switch (phase)
        {
            case 0:
                // A click that finds nothing to press takes no frame: the next one due is tried at once.
                Button? button = null;
                while (button == null)
                {
                    if (pending.Count == 0 || realTime < pending.Peek().At) return null;
                    var click = pending.Dequeue();
                    (button, var problem) = ClickTarget.Find(ui, click.Label);
                    if (button != null) break;
                    var failure = string.Create(CultureInfo.InvariantCulture, $"scripted click {click.Label}@{click.At}: {problem}");
                    failures.Add(failure);
                    Log.Error(failure);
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
