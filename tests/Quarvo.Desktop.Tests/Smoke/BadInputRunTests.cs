namespace Quarvo.Desktop.Tests.Smoke;

/// <summary>The real window given input no player should send: it keeps running, and comes back usable.</summary>
public class BadInputRunTests
{
    // Emoji, a bell, an escape sequence, right-to-left text with its override mark, a letter with a combining accent.
    private const string Hostile = "Zoë😀\u0007\u001b[31m\u202e\u05e9\u05dc\u05d5\u05dd e\u0301";

    [Fact]
    public void Any_unicode_typed_or_ten_thousand_characters_pasted_into_the_nickname_keep_a_clean_name_and_the_menu_running()
    {
        using var run = new DesktopRun();
        var shot = run.PathInData("menu.png");
        var paste = string.Concat(Enumerable.Repeat("😀e\u0301\u05e9\u05dc\u05d5\u05dd\u200f\n\t", 1000))[..10_000];

        run.Run("--seed", "7", "--type", Hostile + "@1.5", "--type", paste + "@2.5", "--screenshot", shot, "--at", "3.5", "--quit-after", "4");
        Assert.True(run.ExitCode == 0, run.Output);
        // The next start reads the stored name back and logs it.
        run.Run("--quit-after", "1");

        Assert.True(run.ExitCode == 0, run.Output);
        var loaded = run.LogText.Split('\n').Single(l => l.Contains("profile ") && l.Contains(" loaded"));
        var name = loaded[(loaded.IndexOf("profile ", StringComparison.Ordinal) + 8)..loaded.LastIndexOf(" (id", StringComparison.Ordinal)];
        Assert.Contains("Zoë", name);
        Assert.DoesNotContain(name, char.IsControl);
        Assert.True(name.Length <= Core.NicknameLength, name);
        Assert.False(char.IsHighSurrogate(name[^1]), "the name ends in half a character");
        Assert.True(new ScreenshotImage(shot).DistinctColours(0f, 0f, 1f, 1f) > 50, "the menu is not drawn after the typing");
    }

    [Fact]
    public void The_window_resized_to_its_minimum_and_to_eight_k_and_minimised_mid_match_plays_on_to_its_next_turns()
    {
        using var run = new DesktopRun();
        var events = run.PathInData("events.jsonl");
        var shot = run.PathInData("after.png");

        run.Run(TimeSpan.FromMinutes(3), "--seed", "7", "--autoplay", "--time-scale", "8", "--events", events,
            "--resize", "640x360@4", "--resize", "7680x4320@5", "--minimize", "6", "--resize", "1280x720@7.5",
            "--screenshot", shot, "--at", "14", "--quit-after", "14.5");

        Assert.True(run.ExitCode == 0, run.Output);
        foreach (var line in new[] { "window resized to 640x360", "window resized to 7680x4320", "window minimised", "window restored", "window resized to 1280x720", "Quarvo closed" })
            Assert.Contains(line, run.LogText);
        Assert.DoesNotContain(" ERROR ", run.LogText);
        // Turns kept coming after the window came back.
        var turns = File.ReadLines(events).Count(l => l.Contains("\"type\":\"turn\""));
        Assert.True(turns >= 2, $"{turns} turns");
        var image = new ScreenshotImage(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
    }

    [Fact]
    public void A_thousand_clicks_at_one_moment_are_each_played_or_refused_by_name_and_the_window_quits_on_time()
    {
        using var run = new DesktopRun();
        var shot = run.PathInData("after.png");
        var flags = new List<string> { "--seed", "7" };
        for (var i = 0; i < 1000; i++) flags.AddRange(new[] { "--click", "Options@1.5" });
        flags.AddRange(new[] { "--screenshot", shot, "--at", "4", "--quit-after", "4.5" });

        run.Run(TimeSpan.FromMinutes(3), flags.ToArray());

        // The first opens the options; each later one finds the button covered or locked by them, which fails the run by design.
        Assert.True(run.ExitCode == 1, run.Output);
        var refused = run.LogText.Split('\n').Count(l => l.Contains("scripted click Options@1.5: the button \"Options\" is "));
        // A click or two may still land while the options are opening.
        Assert.InRange(refused, 990, 999);
        Assert.DoesNotContain("was not played", run.LogText);
        Assert.Contains("Quarvo closed", run.LogText);
        Assert.True(new ScreenshotImage(shot).DistinctColours(0f, 0f, 1f, 1f) > 50, "the window is not drawn after the clicks");
    }
}
