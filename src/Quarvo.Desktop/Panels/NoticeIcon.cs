namespace Quarvo.Desktop.Panels;

/// <summary>The picture on a notice card's disc.</summary>
public enum NoticeIcon
{
    /// <summary>A coin: money to the bank.</summary>
    Coin,

    /// <summary>Jail bars.</summary>
    Bars,

    /// <summary>The participant's avatar.</summary>
    Avatar,
}
