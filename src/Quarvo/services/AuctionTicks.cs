using Quarvo.Platform;
using Quarvo.Trading;

namespace Quarvo.Services;

/// <summary>
/// The ticking of an auction's last three seconds: while the auction ticks, one tick for each second
/// its countdown shows (3, 2, 1), each a little higher than the one before. A bid stops the ticking;
/// when the clock comes down to three seconds again, it starts again from 3. Only reads the auction,
/// so the auction runs the same with it or without it. Lives with the board scene.
/// </summary>
public sealed class AuctionTicks : Component
{
    /// <summary>Volume of a tick, 0 to 1.</summary>
    public const float Volume = 0.8f;

    /// <summary>How much higher each tick plays than the one of the second before (playback rate).</summary>
    public const float PitchStep = 0.06f;

    // The countdown number last ticked for; null while the auction does not tick.
    private string? ticked;

    // Quiet while its last look still holds: no ticking and nothing ticked, or the number ticked still showing.
    protected override double QuietUntil =>
        (Auction.instance is { ticking: true, countdownVisible: true, finished: false } auction ? auction.countdown == ticked : ticked == null)
            ? double.PositiveInfinity
            : double.NegativeInfinity;

    protected override void LateUpdate()
    {
        var auction = Auction.instance;
        if (auction is not { ticking: true, countdownVisible: true, finished: false })
        {
            ticked = null;
            return;
        }
        if (auction.countdown == ticked) return;
        ticked = auction.countdown;
        var left = int.TryParse(ticked, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) ? n : (int)Auction.CountdownFrom;
        Speaker.instance?.PlayAudio(SoundType.AuctionTick, Volume, Pitch(left));
    }

    /// <summary>Playback rate of the tick for <paramref name="secondsLeft"/> (3 down to 1): 1 for 3, rising by <see cref="PitchStep"/> a second.</summary>
    public static float Pitch(int secondsLeft) => 1f + PitchStep * (Auction.CountdownFrom - Math.Clamp(secondsLeft, 1, (int)Auction.CountdownFrom));
}
