using System.Collections;

namespace Quarvo.Platform;

/// <summary>
/// A running routine: an <see cref="IEnumerator"/> method advanced by the host between its waits.
/// It may yield <c>null</c> (next frame), a <see cref="Wait"/>, another <see cref="IEnumerator"/>
/// (run inline until it ends) or another <see cref="Routine"/> (wait until that one ends).
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal WaitKind waitKind;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal Routine? awaited;
    internal long yieldedOnFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    /// <summary>The component that started it; stopping that component's routines stops this one.</summary>
    public Component Owner { get; }

    /// <summary>False once it has run to its end, failed, or been stopped.</summary>
    public bool IsRunning { get; internal set; } = true;

    internal enum WaitKind
    {
        NextFrame,
        GameTime,
        RealTime,
        Until,
        While,
        Routine,
    }
}
