namespace Quarvo.Presentation;

/// <summary>How pressing a participant's turn countdown is, which its ring's colour says.</summary>
public enum TimerUrgency
{
    /// <summary>More than half of the countdown is left.</summary>
    Calm = 0,

    /// <summary>Half or less is left.</summary>
    Warning = 1,

    /// <summary>A quarter or less, or the last few seconds.</summary>
    Alert = 2,
}
