namespace Quarvo.Presentation;

/// <summary>The passing notices that take the bottom of the screen one at a time.</summary>
public enum NoticeKind
{
    Rent,
    Tax,
    Jail,
    Bankrupt,
    ColorSet,
}
