using System.Text;

namespace Quarvo.Desktop.Text;

/// <summary>Plain ASCII stand-ins for the typographic marks the UI uses, for fonts that lack them.</summary>
public static class TypographyFallback
{
    /// <summary><paramref name="text"/> with ‘ ’ “ ” – — … replaced by ' " - ...; other characters unchanged.</summary>
    public static string ToAscii(string text)
    {
        if (!text.Any(IsTypographic)) return text;
        var plain = new StringBuilder(text.Length + 4);
        foreach (char c in text)
        {
            plain.Append(c switch
            {
                '\u2018' or '\u2019' => "'",
                '\u201C' or '\u201D' => "\"",
                '\u2013' or '\u2014' => "-",
                '\u2026' => "...",
                _ => c.ToString(),
            });
        }
        return plain.ToString();
    }

    private static bool IsTypographic(char c) => c is >= '\u2013' and <= '\u2026';
}
