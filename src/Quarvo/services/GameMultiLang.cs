using System.Globalization;
using System.Text.RegularExpressions;
using Quarvo.Platform;

namespace Quarvo.Services;

/// <summary>
/// The texts the player reads, by key, in the profile's language (<see cref="Core.Player"/>.languageCode).
/// The table follows the profile: when its language is not the one loaded, the next lookup loads
/// the profile's table. A language whose text resource is missing reads the English table, with an
/// error in the log; a missing key reads as no text and is logged once per load.
/// </summary>
public static partial class GameMultiLang
{
    /// <summary>The language every other one falls back to.</summary>
    public const string FallbackCode = "EN";

    private static readonly object gate = new();
    private static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private static readonly Func<string, string?> embedded = LanguageTable.EmbeddedText;
    private static Func<string, string?> resources = embedded;
    private static IReadOnlyDictionary<string, string> fields = new Dictionary<string, string>();
    private static string? loadedFor;

    // The table as last loaded, read without the lock: matches on parallel threads look texts up
    // all the time, and a lookup that finds its language loaded and its key present needs no more.
    private static volatile Loaded? current;

    private sealed record Loaded(string Code, IReadOnlyDictionary<string, string> Fields);

    /// <summary>The loaded table, key → text; loads the profile's language first if needed.</summary>
    public static IReadOnlyDictionary<string, string> Fields
    {
        get
        {
            lock (gate)
            {
                EnsureLoaded();
                return fields;
            }
        }
    }

    /// <summary>The language code the loaded table was asked for (upper case, before any fallback), or null before the first load.</summary>
    public static string? LoadedCode
    {
        get
        {
            lock (gate) return loadedFor;
        }
    }

    /// <summary>
    /// Where text resources come from: resource name ("Languages/en") → its UTF-8 text, or null when
    /// there is none. The program's own embedded tables unless replaced; null puts them back. Any
    /// change makes the next lookup load its table again.
    /// </summary>
    public static void UseResources(Func<string, string?>? loader)
    {
        lock (gate)
        {
            resources = loader ?? embedded;
            loadedFor = null;
            current = null;
        }
    }

    /// <summary>Fills the table with the texts of <paramref name="code"/> (EN, ES, FR or DE, any case), or the English ones when it has none.</summary>
    public static void Load(string code)
    {
        lock (gate) LoadLocked(code);
    }

    /// <summary>Whether the loaded table defines <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Fields.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/>, placeholders untouched; no text (and logged once) when it is missing.</summary>
    public static string GetTraduction(string key)
    {
        if (current is { } table && table.Code == Requested(Core.Player.languageCode) && table.Fields.TryGetValue(key, out var found)) return found;
        lock (gate)
        {
            EnsureLoaded();
            if (fields.TryGetValue(key, out var text)) return text;
            if (reportedMissing.Add(key)) Log.Error("There is no key with name: [" + key + "] in your text files");
            return "";
        }
    }

    /// <summary>The text of <paramref name="key"/> with {0}, {1}, … filled from <paramref name="args"/> (see <see cref="Fill"/>).</summary>
    public static string GetTraduction(string key, params object?[] args) =>
        Fill(GetTraduction(key), args.Select(ToText).ToArray());

    /// <summary>
    /// <paramref name="text"/> with every placeholder "{i}" (i a decimal number) replaced by
    /// <paramref name="parameters"/>[i]. Placeholders past the end of the list, and any other brace,
    /// stay as they are. One pass: a parameter that itself holds "{1}" is not filled again.
    /// </summary>
    public static string Fill(string text, IReadOnlyList<string> parameters)
    {
        if (parameters.Count == 0 || text.IndexOf('{') < 0) return text;
        return Placeholder().Replace(text, m =>
            int.TryParse(m.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out var i) && i < parameters.Count
                ? parameters[i]
                : m.Value);
    }

    [GeneratedRegex(@"\{(\d+)\}", RegexOptions.CultureInvariant)]
    private static partial Regex Placeholder();

    // Numbers read the same in every language's texts: no thousands marks, a point for decimals.
    private static string ToText(object? value) => value switch
    {
        null => "",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static void EnsureLoaded()
    {
        if (loadedFor != Requested(Core.Player.languageCode)) LoadLocked(Core.Player.languageCode);
    }

    private static void LoadLocked(string? code)
    {
        var wanted = Requested(code);
        var table = Read(wanted);
        if (table == null && wanted != FallbackCode)
        {
            Log.Error("There are no texts for language [" + wanted + "]; showing the " + FallbackCode + " texts instead");
            table = Read(FallbackCode);
        }
        if (table == null) Log.Error("The text table of " + FallbackCode + " is missing from the program");
        foreach (var key in table?.Duplicates ?? Array.Empty<string>())
            Log.Error("The key [" + key + "] is defined twice in the texts of " + wanted);
        fields = table?.Entries ?? new Dictionary<string, string>();
        loadedFor = wanted;
        reportedMissing.Clear();
        current = new Loaded(wanted, fields);
    }

    // Only the known codes ever become a resource name, so a stored code cannot reach another resource.
    private static LanguageTable? Read(string code)
    {
        var name = LanguageTable.ResourceName(code);
        if (name == null) return null;
        var text = resources(name);
        return text == null ? null : LanguageTable.Parse(text);
    }

    private static string Requested(string? code) => code?.Trim().ToUpperInvariant() ?? "";
}
