using Quarvo.Desktop.Tests.Smoke;

namespace Quarvo.Desktop.Tests.Menu;

/// <summary>The real window's menu, driven by scripted clicks on the labels a player reads.</summary>
[Collection("game")]
public class MenuSmokeTests
{
    // The accent of an enabled primary button; the disabled one is grey.
    private static bool IsAccent(Raylib_cs.Color c) => c.R > 200 && c.G is > 130 and < 195 && c.B < 110;

    [Fact]
    public void Custom_match_then_Add_bot_reaches_a_lobby_whose_Start_button_is_lit()
    {
        using var run = new DesktopRun();
        var shot = run.PathInData("lobby.png");

        run.Run("--seed", "3", "--click", "Custom match@1.5", "--click", "Add bot@2.5", "--screenshot", shot, "--at", "3.5", "--quit-after", "4");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("scripted click", run.LogText);
        Assert.Contains("showing the menu", run.LogText);
        var image = new ScreenshotImage(shot);
        Assert.True(image.DistinctColours(0, 0, 1, 1) > 500, "the screenshot is nearly blank");
        // The Start button in the lobby's bottom-right corner, lit once a bot has joined.
        Assert.True(image.Share(0.72f, 0.83f, 0.86f, 0.9f, IsAccent) > 0.6, "the lit Start button is not where the lobby puts it");
        // The second seat now holds the bot's card with its Medium level chip, in the same accent.
        Assert.True(image.Share(0.355f, 0.585f, 0.455f, 0.625f, IsAccent) > 0.35, "the bot's level chip is not drawn in the second seat");
    }
}
