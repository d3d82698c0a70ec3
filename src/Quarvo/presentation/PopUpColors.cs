namespace Quarvo.Presentation;

/// <summary>The background of a pop-up notice.</summary>
public enum PopUpColors
{
    Normal = 0,
    Alert = 1,
    Negative = 2,
    Positive = 3,
}
