/*
 * Checks when the menu's banner moves from slide to slide and what a click on the shown slide
 * opens. The timing tests hand a bare rotator its clock times through Update, with no host
 * running. The click tests build a MatchHarness first, because MenuController.instance exists only
 * once the menu is booted, then read the panel state and the addresses recorded by the headless
 * device.
 */
using Quarvo.Lobby;
using Quarvo.Platform;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Lobby;

public class BannerTests
{
    private static SliderRotator Three() => new([new SliderScreen(), new SliderScreen(), new SliderScreen()]);

    // Visible from 0: the first move comes at 3 s, then every 4 s, wrapping round.
    [Theory]
    [InlineData(2.9, 0)]
    [InlineData(3.0, 1)]
    [InlineData(6.9, 1)]
    [InlineData(7.0, 2)]
    [InlineData(11.0, 0)]
    public void The_banner_waits_three_seconds_then_moves_on_every_four(double at, int expected)
    {
        var banner = Three();
        // Adding 0.1 repeatedly drifts, so the bound has a small margin and each time is rounded
        // to a whole tenth; otherwise the step meant as 3.0 could arrive just under it and miss
        // the move.
        for (double t = 0; t <= at + 1e-9; t += 0.1) banner.Update(true, Math.Round(t, 1));

        Assert.Equal(expected, banner.current);
    }

    [Fact]
    public void Coming_back_on_screen_starts_the_first_wait_again()
    {
        // The move at 3 shows slide 1. Hidden at 5 and visible again at 20, the banner owes a full
        // three seconds, so 22.9 still shows slide 1 and 23 shows slide 2.
        var banner = Three();
        banner.Update(true, 0);
        banner.Update(true, 3);
        banner.Update(false, 5);
        banner.Update(true, 20);
        banner.Update(true, 22.9);
        Assert.Equal(1, banner.current);
        banner.Update(true, 23);
        Assert.Equal(2, banner.current);
    }

    // A setting that is no web address never reaches the browser: the link falls back to ours.
    [Theory]
    [InlineData(null, SliderRotator.DefaultLink)]
    [InlineData("https://news.quarvo.example/today", "https://news.quarvo.example/today")]
    [InlineData("http://quarvo.example/a?b=c", "http://quarvo.example/a?b=c")]
    [InlineData("file:///etc/passwd", SliderRotator.DefaultLink)]
    [InlineData("javascript:alert(1)", SliderRotator.DefaultLink)]
    [InlineData("/usr/bin/xterm", SliderRotator.DefaultLink)]
    [InlineData("quarvo.example/news", SliderRotator.DefaultLink)]
    public void A_click_on_the_link_slide_opens_only_a_web_address_from_the_settings(string? setting, string opened)
    {
        var preferences = new MemoryPreferences();
        // A null case leaves the key unset, which differs from storing an empty text.
        if (setting != null) preferences.SetString(SliderRotator.LinkKey, setting);
        using var match = new MatchHarness(3, preferences: preferences);
        var menu = MenuController.instance!;
        Assert.Equal(SliderType.Link, menu.banner.Shown!.type);

        menu.OpenBanner();

        Assert.Equal([opened], match.Host.Device.OpenedUrls);
    }
}

public class BannerCasinoTests
{
    [Fact]
    public void The_banners_casino_slide_opens_the_casino()
    {
        using var match = new MatchHarness(3);
        var menu = MenuController.instance!;
        // Finds the casino slide by type, so the test holds if the slides are reordered.
        menu.banner.current = menu.banner.Slides.Select((s, i) => (s, i)).First(x => x.s.type == SliderType.Casino).i;

        menu.OpenBanner();

        Assert.True(menu.panelCasino.shown);
        Assert.Empty(match.Host.Device.OpenedUrls);
    }
}
