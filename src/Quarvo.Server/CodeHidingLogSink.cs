using System.Collections.Concurrent;
using Quarvo.Platform;

namespace Quarvo.Server;

/// <summary>
/// Passes log lines on with every table's code replaced by the table's number: a code admits
/// anyone to its table, and logs are kept, copied and shown far more widely than the owner-only
/// status file the codes are read from.
/// </summary>
public sealed class CodeHidingLogSink : ILogSink
{
    private readonly IReadOnlyList<ILogSink> inner;
    private readonly ConcurrentDictionary<string, string> names = new();

    public CodeHidingLogSink(IReadOnlyList<ILogSink> inner) => this.inner = inner;

    /// <summary>From now on, <paramref name="code"/> is written as "<paramref name="name"/>".</summary>
    public void Hide(string code, string name) => names[code] = name;

    public void Write(LogLevel level, string message)
    {
        foreach (var (code, name) in names)
            if (message.Contains(code, StringComparison.Ordinal)) message = message.Replace(code, name, StringComparison.Ordinal);
        foreach (var sink in inner) sink.Write(level, message);
    }
}
