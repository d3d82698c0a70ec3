using Quarvo.Desktop.Reminders;

namespace Quarvo.Desktop.Tests.Reminders;

/// <summary>Records what would be started and starts nothing; fails every start with <see cref="Failure"/> when set.</summary>
internal sealed class RecordingRunner : ICommandRunner
{
    public List<(string Program, string[] Arguments)> Started { get; } = new();

    public string? Failure { get; set; }

    public void Start(string program, IReadOnlyList<string> arguments, Action<string> failed)
    {
        Started.Add((program, arguments.ToArray()));
        if (Failure != null) failed(Failure);
    }
}
