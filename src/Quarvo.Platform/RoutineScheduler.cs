using System.Collections;

namespace Quarvo.Platform;

/// <summary>
/// Advances routines on the main thread. A routine runs, from its start or its last wait, until it
/// yields its next wait; so routines interleave only at their waits and need no locking.
/// </summary>
public sealed class RoutineScheduler
{
    // Float frame deltas summed over many frames land a hair short of a whole wait; absorb that.
    private const double Epsilon = 1e-6;

    private readonly Clock clock;
    private readonly List<Routine> active = new();

    public RoutineScheduler(Clock clock)
    {
        this.clock = clock;
    }

    /// <summary>Routines currently running.</summary>
    public int Count => active.Count(r => r.IsRunning);

    /// <summary>Raised when a routine throws; the routine is stopped and the error passed on.</summary>
    public event Action<Routine, Exception>? Failed;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        active.Add(routine);
        Run(routine);
        return routine;
    }

    /// <summary>
    /// The earliest game time, seconds, at which a running routine waiting on game time resumes; null
    /// when none waits on game time. Lets a caller run the clock straight to the next thing due.
    /// </summary>
    public double? NextGameTimeWake()
    {
        double? next = null;
        foreach (var routine in active)
            if (routine.IsRunning && routine.waitKind == Routine.WaitKind.GameTime && (next == null || routine.resumeAt < next))
                next = routine.resumeAt;
        return next;
    }

    /// <summary>
    /// Whether no routine needs the next frame, and if so the game and real times before which none
    /// is due: a routine that waits a frame, on a condition, or has been stopped and not yet cleaned
    /// up needs the next frame; one waiting for another routine waits for that one to run.
    /// </summary>
    internal bool QuietUntil(out double gameTime, out double realTime)
    {
        gameTime = realTime = double.PositiveInfinity;
        foreach (var routine in active)
        {
            if (!routine.IsRunning) return false;
            switch (routine.waitKind)
            {
                case Routine.WaitKind.GameTime:
                    gameTime = Math.Min(gameTime, routine.resumeAt);
                    break;
                case Routine.WaitKind.RealTime:
                    realTime = Math.Min(realTime, routine.resumeAt);
                    break;
                case Routine.WaitKind.Routine when routine.awaited!.IsRunning:
                    break;
                default:
                    return false;
            }
        }
        return true;
    }

    /// <summary>Whether a routine waiting on game time until <paramref name="resumeAt"/> is due at game time <paramref name="time"/>.</summary>
    internal static bool DueAt(double time, double resumeAt) => time + Epsilon >= resumeAt;

    internal void StopAll(Component owner)
    {
        foreach (var routine in active)
            if (routine.Owner == owner) routine.IsRunning = false;
    }

    internal static void Stop(Routine routine) => routine.IsRunning = false;

    /// <summary>Resumes, once each, the routines whose waits are over; none yielded during this frame.</summary>
    public void ResumeDue()
    {
        // Routines started while these run wait for the next frame, so the frame works through a copy.
        var count = active.Count;
        if (snapshot.Length < count) snapshot = new Routine[Math.Max(count, 2 * snapshot.Length)];
        active.CopyTo(snapshot);
        var ended = false;
        for (var i = 0; i < count; i++)
        {
            var routine = snapshot[i];
            snapshot[i] = null!;
            if (!routine.IsRunning) continue;
            if (routine.yieldedOnFrame != clock.FrameCount && IsDue(routine)) Run(routine);
        }
        foreach (var routine in active)
        {
            if (routine.IsRunning) continue;
            Unwind(routine);
            ended = true;
        }
        if (ended) active.RemoveAll(static r => !r.IsRunning);
    }

    private Routine[] snapshot = new Routine[16];

    /// <summary>Stops every routine and runs their cleanup; the host calls it when it shuts down.</summary>
    internal void StopEverything()
    {
        foreach (var routine in active)
        {
            routine.IsRunning = false;
            Unwind(routine);
        }
        active.Clear();
    }

    // A stopped routine's enumerators are disposed so that their finally blocks run.
    private static void Unwind(Routine routine)
    {
        while (routine.stack.Count > 0)
        {
            var enumerator = routine.stack.Pop();
            try
            {
                (enumerator as IDisposable)?.Dispose();
            }
            catch (Exception)
            {
                // Cleanup of a stopped routine must not take the frame down.
            }
        }
    }

    private bool IsDue(Routine routine) => routine.waitKind switch
    {
        Routine.WaitKind.NextFrame => true,
        Routine.WaitKind.GameTime => DueAt(clock.Time, routine.resumeAt),
        Routine.WaitKind.RealTime => DueAt(clock.RealTime, routine.resumeAt),
        Routine.WaitKind.Until => routine.condition!(),
        Routine.WaitKind.While => !routine.condition!(),
        Routine.WaitKind.Routine => !routine.awaited!.IsRunning,
        _ => true,
    };

    private void Run(Routine routine)
    {
        while (routine.IsRunning)
        {
            var top = routine.stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception error)
            {
                routine.IsRunning = false;
                Unwind(routine);
                Failed?.Invoke(routine, error);
                return;
            }
            if (!routine.IsRunning) return;
            if (!moved)
            {
                routine.stack.Pop();
                if (routine.stack.Count == 0) routine.IsRunning = false;
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                routine.stack.Push(nested);
                continue;
            }
            Suspend(routine, top.Current);
            return;
        }
    }

    private void Suspend(Routine routine, object? yielded)
    {
        routine.yieldedOnFrame = clock.FrameCount;
        routine.condition = null;
        routine.awaited = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                routine.waitKind = Routine.WaitKind.GameTime;
                routine.resumeAt = clock.Time + Math.Max(0f, w.Seconds);
                break;
            case WaitForRealSeconds w:
                routine.waitKind = Routine.WaitKind.RealTime;
                routine.resumeAt = clock.RealTime + Math.Max(0f, w.Seconds);
                break;
            case WaitUntil w:
                routine.waitKind = Routine.WaitKind.Until;
                routine.condition = w.Condition;
                break;
            case WaitWhile w:
                routine.waitKind = Routine.WaitKind.While;
                routine.condition = w.Condition;
                break;
            case Routine other:
                routine.waitKind = Routine.WaitKind.Routine;
                routine.awaited = other;
                break;
            default:
                routine.waitKind = Routine.WaitKind.NextFrame;
                break;
        }
    }
}
