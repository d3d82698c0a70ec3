using System.Globalization;

namespace Quarvo.Desktop.App;

/// <summary>A click on the button labelled <see cref="Label"/>, <see cref="At"/> real seconds after start.</summary>
public sealed record ScriptedClick(string Label, double At)
{
    /// <summary>Reads "LABEL@SECONDS"; the last '@' separates, so a label may contain one.</summary>
    public static ScriptedClick? Parse(string text)
    {
        var at = text.LastIndexOf('@');
        if (at <= 0) return null;
        return double.TryParse(text[(at + 1)..], NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0
            ? new ScriptedClick(text[..at], seconds)
            : null;
    }
}
