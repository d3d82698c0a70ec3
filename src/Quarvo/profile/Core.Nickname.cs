using System.Globalization;
using System.Text;

namespace Quarvo;

public static partial class Core
{
    /// <summary>Most UTF-16 units a nickname keeps.</summary>
    public const int NicknameLength = 16;

    /// <summary>
    /// A nickname as it is stored: control characters and line breaks dropped, cut to at most 16 UTF-16 units at a
    /// text-element boundary (never half a surrogate pair or an accent without its letter). Empty is allowed.
    /// </summary>
    public static string CleanNickname(string? text)
    {
        var kept = new StringBuilder();
        var elements = StringInfo.GetTextElementEnumerator(text ?? "");
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (element.Any(IsBreakOrControl)) continue;
            if (kept.Length + element.Length > NicknameLength) break;
            kept.Append(element);
        }
        return kept.ToString();
    }

    private static bool IsBreakOrControl(char c) =>
        char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator;
}
