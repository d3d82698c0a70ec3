namespace Quarvo.Services;

/// <summary>
/// A plain label that reads its text by key: when it starts, <see cref="text"/> becomes the text
/// of <see cref="key"/> in the profile's language (no text when the key is missing). Texts already
/// read are not refreshed; a label made again (a scene loaded again) reads them anew.
/// </summary>
public sealed class TextTranslator
{
    /// <summary>The localisation key, such as "MENU_PLAY".</summary>
    public string key = "";

    /// <summary>What the label shows.</summary>
    public string text = "";

    public void Start() => text = GameMultiLang.GetTraduction(key);
}
