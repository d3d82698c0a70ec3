namespace Quarvo.Desktop.Reminders;

/// <summary>Starts an outside program; the desktop's real one, or a recorder in tests.</summary>
public interface ICommandRunner
{
    /// <summary>
    /// Starts <paramref name="program"/> with exactly <paramref name="arguments"/>, each one argument
    /// as given, never through a shell, and returns without waiting for it.
    /// <paramref name="failed"/> is told why, possibly on another thread, when it cannot start, ends
    /// in failure or outlives its time.
    /// </summary>
    void Start(string program, IReadOnlyList<string> arguments, Action<string> failed);
}
