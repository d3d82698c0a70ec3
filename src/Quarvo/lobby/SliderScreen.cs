namespace Quarvo.Lobby;

/// <summary>One slide of the menu's banner: its picture, what a click does, and for a link its address.</summary>
public sealed class SliderScreen
{
    /// <summary>Key of the slide's picture; the window paints it.</summary>
    public string image = "";

    public SliderType type;

    /// <summary>For a link: the web address, already checked to be http(s).</summary>
    public string url = "";

    /// <summary>Keys of the slide's title and line, in the current language.</summary>
    public string titleKey = "", lineKey = "";
}
