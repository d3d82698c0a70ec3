/*
 * Covers the speed pills from a click to its effects: the stored preference, the clock's time
 * scale, the alphas kept by GameSpeedUtility and the look of each pill. Pills and
 * GameSpeedUtility.Speeds share one index, so button i stands for speed i throughout. The tests
 * set a speed through GameSpeedUtility or a click and then compare what the rules hold with what
 * the overlay draws.
 */
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Match;

namespace Quarvo.Desktop.Tests.Panels;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because
/// GameSpeedUtility.instance is static and shared state would clash in parallel runs.
/// </summary>
[Collection("game")]
public class SpeedControlsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void ClickingAPillStoresItsSpeedAndOnlyThatPillTurnsOpaque(int clicked)
    {
        using var match = new OverlayMatch();
        var speed = match.Overlay.Speed;
        // Start from another speed, so the click has something to change.
        GameSpeedUtility.instance!.ChangeGameSpeed(GameSpeedUtility.Speeds[(clicked + 1) % GameSpeedUtility.Speeds.Length]);
        match.Frame();

        match.Click(speed.Buttons[clicked]);

        float chosen = GameSpeedUtility.Speeds[clicked];
        // The -1 fallback makes a missing preference fail instead of passing as some stored speed.
        Assert.Equal(chosen, match.Host.Preferences.GetFloat(GameController.GameSpeedKey, -1f));
        Assert.Equal(chosen, match.Host.Clock.TimeScale);
        for (int i = 0; i < GameSpeedUtility.Speeds.Length; i++)
        {
            float expected = i == clicked ? 1f : GameSpeedUtility.DimAlpha;
            Assert.Equal(expected, GameSpeedUtility.instance.alphas[i]);
            Assert.Equal(expected, speed.AlphaOf(i));
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThePillsAreOfferedOnlyInAMatchThatIsNotOnline(bool online, bool offered)
    {
        using var match = new OverlayMatch(online: online);
        var pill = match.Overlay.Speed.Buttons[^1];

        match.Click(pill);

        Assert.Equal(offered, match.Overlay.Speed.Visible);
        // Online the expected 1 differs from the -1 fallback, so the key must already hold a speed
        // of 1 and the click must leave it alone.
        Assert.Equal(offered ? GameSpeedUtility.Speeds[^1] : 1f, match.Host.Preferences.GetFloat(GameController.GameSpeedKey, -1f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void EveryPillIsDrawnOpaqueWithACaptionThatReadsOnItsFillAndTheTrayNamesTheGameSpeed(int stored)
    {
        using var match = new OverlayMatch();
        GameSpeedUtility.instance!.ChangeGameSpeed(GameSpeedUtility.Speeds[stored]);
        match.Frame();
        var speed = match.Overlay.Speed;

        for (int i = 0; i < speed.Buttons.Count; i++)
        {
            var pill = speed.Buttons[i];
            float drawnAlpha = 1f;
            // Opacity groups multiply up the parent chain: 0.5 inside 0.8 would draw at 0.4.
            // Checking the product catches a dimmed ancestor that the pill itself does not reveal.
            for (Widget? w = pill; w != null; w = w.Parent) drawnAlpha *= w is OpacityGroup g ? g.Alpha : 1f;
            var palette = UiTheme.PaletteFor(pill.Style);
            Assert.Equal(1f, drawnAlpha);
            Assert.True(Contrast.Ratio(palette.Text, palette.Normal) >= Contrast.BodyText, $"pill {pill.Text} reads at {Contrast.Ratio(palette.Text, palette.Normal):0.00}");
            // The chosen speed is told apart by style, since the pills are drawn at full opacity
            // whatever alphas GameSpeedUtility keeps.
            Assert.Equal(i == stored ? ButtonStyle.Primary : ButtonStyle.Quiet, pill.Style);
        }
        Assert.Equal("Game speed, all matches", speed.Caption);
    }

    [Fact]
    public void ThePillsSitInTheTopRightCornerInSpeedOrder()
    {
        using var match = new OverlayMatch();
        var buttons = match.Overlay.Speed.Buttons;

        Assert.Equal(new[] { "1\u00D7", "1.25\u00D7", "1.5\u00D7" }, buttons.Select(b => b.Text));
        var tray = match.Overlay.Speed.AbsoluteBounds;
        // The tray must lie wholly in the right half and the top quarter of the canvas, so its
        // left and bottom edges are the ones tested.
        Assert.True(tray.X > UiTheme.CanvasWidth / 2f && tray.Y + tray.Height < UiTheme.CanvasHeight / 4f, "the pills leave the top-right corner");
        Assert.True(tray.X + tray.Width <= UiTheme.CanvasWidth);
        for (int i = 1; i < buttons.Count; i++) Assert.True(buttons[i].AbsoluteBounds.X >= buttons[i - 1].AbsoluteBounds.X + buttons[i - 1].Bounds.Width);
    }
}
