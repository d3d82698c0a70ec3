namespace Quarvo.Desktop.Tests.Smoke;

/// <summary>The real window at shapes other than 16:9, and filling the screen.</summary>
public class WindowShapeTests
{
    private static bool IsPale(Raylib_cs.Color c) =>
        0.299 * c.R + 0.587 * c.G + 0.114 * c.B > 150 && Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) < 60;

    // The bars a letterboxed picture leaves are black; the table, the menu's backdrop and the panels never are.
    private static bool IsBlack(Raylib_cs.Color c) => c.R < 6 && c.G < 6 && c.B < 6;

    [Theory]
    [InlineData(1000, 1000)]
    [InlineData(1400, 1050)]
    [InlineData(1800, 760)]
    public void A_window_of_any_shape_is_filled_to_its_edges_with_the_board_in_view(int width, int height)
    {
        using var run = new DesktopRun();
        var shot = run.PathInData("board.png");

        // Past the opening, in the overview the first throw is watched in.
        run.Run("--seed", "7", "--size", $"{width}x{height}", "--autoplay", "--time-scale", "8", "--screenshot", shot, "--at", "11", "--quit-after", "11.5");

        Assert.True(run.ExitCode == 0, run.Output);
        var image = new ScreenshotImage(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        foreach (var (name, band) in new[] { ("top", (0f, 0f, 1f, 0.12f)), ("bottom", (0f, 0.88f, 1f, 1f)), ("left", (0f, 0f, 0.1f, 1f)), ("right", (0.9f, 0f, 1f, 1f)) })
            Assert.True(image.Share(band.Item1, band.Item2, band.Item3, band.Item4, IsBlack) < 0.02, $"the {name} edge of a {width}×{height} window is black");
        Assert.True(image.Share(0.3f, 0.35f, 0.7f, 0.75f, IsPale) > 0.3, "the board's tiles are not in view");
    }

    [Fact]
    public void The_full_screen_switch_fills_the_screen_and_the_next_start_opens_filling_it()
    {
        using var run = new DesktopRun();
        var switched = run.PathInData("switched.png");
        var next = run.PathInData("next.png");

        run.Run("--click", "Options@1.5", "--click", "Full screen@2.2", "--screenshot", switched, "--at", "3.5", "--quit-after", "4");
        Assert.True(run.ExitCode == 0, run.Output);
        run.Run("--screenshot", next, "--at", "2", "--quit-after", "2.5");
        Assert.True(run.ExitCode == 0, run.Output);

        // The window opened at its default 1280 × 720 and took the whole screen, larger than that.
        var first = new ScreenshotImage(switched);
        var second = new ScreenshotImage(next);
        Assert.True(first.Width > 1280 && first.Height > 720, $"the switched window is {first.Width}×{first.Height}");
        Assert.Equal((first.Width, first.Height), (second.Width, second.Height));
        Assert.Contains("the window fills the screen", run.LogText);
    }
}
