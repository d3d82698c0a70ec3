namespace Quarvo.Services;

/// <summary>
/// A rich-text label that reads its text by key and fills it: when it starts, <see cref="text"/>
/// becomes the text of <see cref="key"/>, with every "{i}" replaced by <see cref="parameters"/>[i]
/// (0-based). Placeholders without a parameter stay as they are.
/// </summary>
public sealed class RichTextTranslator
{
    /// <summary>The localisation key, such as "TRADE_OK_P3".</summary>
    public string key = "";

    /// <summary>The texts for {0}, {1}, … in order.</summary>
    public List<string> parameters = new();

    /// <summary>What the label shows.</summary>
    public string text = "";

    public void Start() => text = GameMultiLang.Fill(GameMultiLang.GetTraduction(key), parameters);
}
