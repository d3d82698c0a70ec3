/*
 * Checks that the camera flight opening a match triggers its sound once, within its first frame,
 * and that the clip fits the flight.
 */
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
using Quarvo.Services.Synth;

namespace Quarvo.Tests.Audio;

public class OpeningFlightSoundTests
{
    [Fact]
    public void The_opening_flight_is_heard_once_as_it_starts_softly_and_about_as_long_as_the_flight()
    {
        using var game = new AudioGame(7).EnterBoard();
        var boardAt = game.Host.Clock.Time;
        // Running on to the turn order stage lets a repeated sound show up, which Assert.Single
        // would then reject.
        Assert.True(game.Host.RunUntil(() => game.Engine.openingStage == OpeningStage.TurnOrder, 30));

        var clip = SoundBank.Effects[(int)SoundType.OpeningFlight];
        var flight = Assert.Single(game.Out.Effects, e => e.Clip == clip);
        Assert.InRange(flight.GameTime - boardAt, 0, game.Host.FrameDelta + 1e-9);
        Assert.Equal(CameraController.FlightVolume, flight.Volume);
        Assert.InRange(clip.Length, CameraController.PreviewFlightSeconds * 0.6, CameraController.PreviewFlightSeconds);
    }
}
