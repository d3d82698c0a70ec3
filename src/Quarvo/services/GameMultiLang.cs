using System.Globalization;
using Quarvo.Platform;

namespace Quarvo.Services;

/// <summary>
/// The texts the player reads, by key, in the profile's language (<see cref="Core.Player"/>.languageCode).
/// Texts keep their numbered placeholders {0}, {1}, {2} for the caller to fill. A language without
/// a table of its own reads the English one; a missing key reads as the key itself and is logged
/// once.
/// </summary>
public static class GameMultiLang
{
    /// <summary>The language every other one falls back to.</summary>
    public const string FallbackCode = "EN";

    private static readonly object gate = new();
    private static readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);
    private static IReadOnlyDictionary<string, string> fields = new Dictionary<string, string>();
    private static string? loadedFor;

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

    /// <summary>The language code the loaded table was asked for (before any fallback), or null before the first load.</summary>
    public static string? LoadedCode
    {
        get
        {
            lock (gate) return loadedFor;
        }
    }

    /// <summary>
    /// Loads the table of <paramref name="code"/> (EN, ES, FR or DE, any case), or the English
    /// one when that language has none. Lookups follow the profile: when its language is not the
    /// one loaded, the next lookup loads the profile's table instead.
    /// </summary>
    public static void Load(string code)
    {
        lock (gate) LoadLocked(code);
    }

    /// <summary>Whether the loaded table defines <paramref name="key"/>.</summary>
    public static bool HasKey(string key) => Fields.ContainsKey(key);

    /// <summary>The text of <paramref name="key"/>, placeholders untouched; empty (and logged once) when it is missing.</summary>
    public static string GetTraduction(string key)
    {
        lock (gate)
        {
            EnsureLoaded();
            if (fields.TryGetValue(key, out var text)) return text;
            if (reportedMissing.Add(key)) Log.Error("There is no key with name: [" + key + "] in your text files");
            return "";
        }
    }

    /// <summary>The text of <paramref name="key"/> with {0}, {1}, … filled from <paramref name="args"/>, formatted with the invariant culture.</summary>
    public static string GetTraduction(string key, params object[] args)
    {
        var text = GetTraduction(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            Log.Error("The text of [" + key + "] is not a valid pattern for " + args.Length + " values");
            return text;
        }
    }

    private static void EnsureLoaded()
    {
        var wanted = Normalise(Core.Player.languageCode);
        if (loadedFor != wanted) LoadLocked(wanted);
    }

    private static void LoadLocked(string code)
    {
        var wanted = Normalise(code);
        var table = LanguageTable.FromResource(wanted);
        if (table == null && wanted != FallbackCode)
        {
            Log.Info("No texts for language " + wanted + "; using " + FallbackCode);
            table = LanguageTable.FromResource(FallbackCode);
        }
        if (table == null) Log.Error("The text table of " + FallbackCode + " is missing from the program");
        foreach (var key in table?.Duplicates ?? Array.Empty<string>())
            Log.Error("The key [" + key + "] is defined twice in the texts of " + wanted);
        fields = table?.Entries ?? new Dictionary<string, string>();
        loadedFor = wanted;
        reportedMissing.Clear();
    }

    /// <summary>An accepted language code in upper case; anything else becomes the fallback code.</summary>
    private static string Normalise(string? code)
    {
        var upper = code?.Trim().ToUpperInvariant();
        return upper != null && LanguageTable.Codes.Contains(upper) ? upper : FallbackCode;
    }
}
