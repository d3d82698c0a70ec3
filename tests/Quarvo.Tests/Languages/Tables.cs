using System.Text.RegularExpressions;
using Quarvo.Services;

namespace Quarvo.Tests.Languages;

/// <summary>The four shipped tables, as the program embeds them, and what their texts hold.</summary>
internal static partial class Tables
{
    public static IReadOnlyList<string> Codes => LanguageTable.Codes;

    public static LanguageTable Of(string code) =>
        LanguageTable.FromResource(code) ?? throw new InvalidOperationException("No table is embedded for " + code);

    /// <summary>The placeholder numbers a text uses, each once, in increasing order.</summary>
    public static IReadOnlyList<int> Placeholders(string text) =>
        Placeholder().Matches(text).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).Distinct().Order().ToList();

    [GeneratedRegex(@"\{(\d+)\}")]
    private static partial Regex Placeholder();
}
