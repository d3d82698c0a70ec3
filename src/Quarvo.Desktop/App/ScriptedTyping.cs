namespace Quarvo.Desktop.App;

/// <summary>Text typed into the nickname at <see cref="At"/> real seconds after start, then Enter.</summary>
public sealed record ScriptedTyping(string Text, double At)
{
    /// <summary>Reads "TEXT@SECONDS"; the last '@' separates, so the text may hold one (and anything else but an empty text).</summary>
    public static ScriptedTyping? Parse(string value) =>
        ScriptedClick.Parse(value) is { } click ? new ScriptedTyping(click.Label, click.At) : null;
}
