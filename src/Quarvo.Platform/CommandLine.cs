using System.Globalization;
using System.Text;

namespace Quarvo.Platform;

/// <summary>Helpers shared by the programs' command lines.</summary>
public static class CommandLine
{
    /// <summary>
    /// <paramref name="message"/> on one line: control characters a flag's value brought in (a
    /// newline, a tab, an escape) are written as escapes, so a refusal stays one line on a terminal.
    /// </summary>
    public static string OneLine(string message)
    {
        var clean = true;
        foreach (var c in message)
            if (char.IsControl(c)) clean = false;
        if (clean) return message;
        var line = new StringBuilder(message.Length + 8);
        foreach (var c in message)
        {
            if (!char.IsControl(c)) line.Append(c);
            else if (c == '\n') line.Append("\\n");
            else if (c == '\r') line.Append("\\r");
            else if (c == '\t') line.Append("\\t");
            else line.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
        }
        return line.ToString();
    }

    /// <summary>
    /// Why the flags <paramref name="given"/> do not go together, or null: at most one of
    /// <paramref name="modes"/>, and each flag of <paramref name="usedBy"/> only with a mode it serves.
    /// </summary>
    public static string? CombinationProblem(IReadOnlyCollection<string> given, IReadOnlyList<string> modes, IReadOnlyDictionary<string, string[]> usedBy)
    {
        var chosen = modes.Where(given.Contains).ToList();
        if (chosen.Count > 1) return $"{chosen[0]} and {chosen[1]} do not go together: choose one of {string.Join(", ", modes)}";
        foreach (var flag in given.Where(usedBy.ContainsKey))
        {
            var served = usedBy[flag];
            if (chosen.Count == 0) return $"{flag} needs {string.Join(" or ", served)}";
            if (!served.Contains(chosen[0])) return $"{flag} has no effect with {chosen[0]}";
        }
        return null;
    }
}
