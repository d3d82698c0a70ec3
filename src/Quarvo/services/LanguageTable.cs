using System.Text;

namespace Quarvo.Services;

/// <summary>
/// One language's texts, read from its key=text lines. A line defines an entry when it holds "="
/// and does not start with "#": the key is what comes before the first "=", the text all after it,
/// with every backslash-n turned into a line break. Other lines are ignored.
/// </summary>
public sealed class LanguageTable
{
    /// <summary>Language codes that have a resource name; nothing else is ever turned into one.</summary>
    public static IReadOnlyList<string> Codes { get; } = new[] { "EN", "ES", "FR", "DE" };

    private readonly Dictionary<string, string> entries;

    private LanguageTable(Dictionary<string, string> entries, List<string> duplicates)
    {
        this.entries = entries;
        Duplicates = duplicates;
    }

    /// <summary>Key → text.</summary>
    public IReadOnlyDictionary<string, string> Entries => entries;

    /// <summary>Keys defined more than once; the first definition is the one kept.</summary>
    public IReadOnlyList<string> Duplicates { get; }

    /// <summary>Reads a whole file's text; lines may end with CR LF or LF, and a leading byte-order mark is skipped.</summary>
    public static LanguageTable Parse(string text)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        var duplicates = new List<string>();
        using var reader = new StringReader(text.TrimStart('\uFEFF'));
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith('#')) continue;
            int equals = line.IndexOf('=');
            if (equals < 0) continue;
            var key = line[..equals];
            var value = line[(equals + 1)..].Replace("\\n", "\n", StringComparison.Ordinal);
            if (!entries.TryAdd(key, value)) duplicates.Add(key);
        }
        return new LanguageTable(entries, duplicates);
    }

    /// <summary>Resource name of a language, or null for a code outside <see cref="Codes"/>.</summary>
    /// <param name="code">Language code, any case.</param>
    public static string? ResourceName(string? code)
    {
        var upper = code?.Trim().ToUpperInvariant();
        return upper != null && Codes.Contains(upper) ? "Languages/" + upper.ToLowerInvariant() : null;
    }

    /// <summary>The table shipped in this assembly for <paramref name="code"/>, or null when there is none.</summary>
    public static LanguageTable? FromResource(string? code)
    {
        var name = ResourceName(code);
        return name != null && EmbeddedText(name) is { } text ? Parse(text) : null;
    }

    /// <summary>The UTF-8 text of the resource <paramref name="name"/> ("Languages/en") shipped in this assembly, or null when there is none.</summary>
    public static string? EmbeddedText(string name)
    {
        using var stream = typeof(LanguageTable).Assembly.GetManifestResourceStream(name);
        if (stream == null) return null;
        using var reader = new StreamReader(stream, new UTF8Encoding(false));
        return reader.ReadToEnd();
    }
}
