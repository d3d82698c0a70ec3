using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Tests.Languages;

/// <summary>
/// One test's texts: a profile in the given language, a log sink, and the program's own tables;
/// puts the previous profile, the tables and their loaded language back afterwards.
/// </summary>
internal sealed class TextsScope : IDisposable
{
    private readonly Quarvo.Profile.Player previous = Core.Player;

    public TextsScope(string languageCode = "EN", Func<string, string?>? resources = null)
    {
        Core.Player = new Quarvo.Profile.Player { languageCode = languageCode };
        GameMultiLang.UseResources(resources);
        Log.Attach(LogSink);
    }

    public MemoryLogSink LogSink { get; } = new();

    public IEnumerable<string> Errors => LogSink.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message);

    public void Dispose()
    {
        Log.Detach(LogSink);
        GameMultiLang.UseResources(null);
        Core.Player = previous;
        GameMultiLang.Load(previous.languageCode);
    }
}
