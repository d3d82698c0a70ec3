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
}
