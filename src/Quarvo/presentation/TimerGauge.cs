using Quarvo.Match;

namespace Quarvo.Presentation;

/// <summary>The strip's reading of the turn countdown: each slot's ring fill, its timer icon and its urgency.</summary>
public static class TimerGauge
{
    /// <summary>Fill at or below which the ring warns.</summary>
    public const float WarningFill = 0.5f;

    /// <summary>Fill at or below which the ring alerts.</summary>
    public const float AlertFill = 0.25f;

    /// <summary>Seconds of game time left at or below which the ring alerts whatever its fill (a short countdown's end).</summary>
    public const double AlertSeconds = 3;

    /// <summary>The urgency of a ring at <paramref name="fill"/> (0 to 1) with <paramref name="secondsLeft"/> game seconds to go.</summary>
    public static TimerUrgency UrgencyOf(float fill, double secondsLeft) =>
        fill <= AlertFill || secondsLeft <= AlertSeconds ? TimerUrgency.Alert
        : fill <= WarningFill ? TimerUrgency.Warning
        : TimerUrgency.Calm;

    /// <summary>Copies <paramref name="timers"/> into <paramref name="slot"/>: full and hidden unless the countdown is this participant's.</summary>
    public static void Fill(PlayerGameplayInput slot, TimerController? timers)
    {
        var shown = timers != null && timers.running && timers.IconShownFor(slot.playerID);
        slot.timerIconVisible = shown;
        slot.timerFill = shown ? Math.Clamp(timers!.GaugeOf(slot.playerID), 0f, 1f) : 1f;
        slot.timerUrgency = shown ? UrgencyOf(slot.timerFill, timers!.TimeLeft) : TimerUrgency.Calm;
    }
}
