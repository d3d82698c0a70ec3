namespace Quarvo.Presentation;

/// <summary>A pop-up notice over the interface; removed 5.2 s of game time after it appeared.</summary>
public sealed class PopUpMessage
{
    public string textToShow = "";
    public PopUpColors colorToShow;

    /// <summary>The participant the notice is about, shown with its avatar and colour; null for news about nobody in particular.</summary>
    public Match.PlayerBasic? participant;

    /// <summary>Game time, seconds, when it appeared.</summary>
    public double createdAt;
}
