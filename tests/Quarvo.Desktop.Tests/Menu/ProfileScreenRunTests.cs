using Quarvo.Desktop.Tests.Smoke;

namespace Quarvo.Desktop.Tests.Menu;

/// <summary>The profile screen in the real window, opened by a scripted click on the corner's profile control.</summary>
[Collection("game")]
public class ProfileScreenRunTests
{
    private static bool IsAccent(Raylib_cs.Color c) => c.R > 200 && c.G is > 130 and < 195 && c.B < 110;

    [Fact]
    public void The_profile_control_opens_the_card_over_the_menu_with_its_close_button_lit()
    {
        using var run = new DesktopRun();
        var shot = run.PathInData("profile.png");

        run.Run("--seed", "3", "--click", "Profile@1.5", "--screenshot", shot, "--at", "3", "--quit-after", "3.5");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("scripted click", run.LogText);
        var image = new ScreenshotImage(shot);
        // The close button at the card's foot, in the accent.
        Assert.True(image.Share(0.44f, 0.83f, 0.56f, 0.865f, IsAccent) > 0.6, "the close button is not where the card puts it");
        // The Play tile, all accent on the menu, lies under the opaque card; a new profile's rings are empty.
        Assert.True(image.Share(0.25f, 0.45f, 0.35f, 0.55f, IsAccent) < 0.05, "the menu shows through where the card should be");
        // The avatar's ring in the card's top-left corner.
        Assert.True(image.Share(0.18f, 0.1f, 0.28f, 0.27f, IsAccent) > 0.05, "the card's avatar is not drawn");
    }
}
