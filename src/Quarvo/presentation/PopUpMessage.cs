namespace Quarvo.Presentation;

/// <summary>A pop-up notice over the interface; removed 5.2 s of game time after it appeared.</summary>
public sealed class PopUpMessage
{
    public string textToShow = "";
    public PopUpColors colorToShow;

    /// <summary>Game time, seconds, when it appeared.</summary>
    public double createdAt;
}
