namespace Quarvo.Desktop.Tests.Smoke;

/// <summary>The real window, driven through its pointer path, photographed and checked.</summary>
public class WindowSmokeTests
{
    // The board's tiles and centre are pale and unsaturated; the menu and the table are dark.
    private static bool IsPale(Raylib_cs.Color c) =>
        0.299 * c.R + 0.587 * c.G + 0.114 * c.B > 150 && Math.Max(c.R, Math.Max(c.G, c.B)) - Math.Min(c.R, Math.Min(c.G, c.B)) < 60;

    // Frames drawn straight into the window, and drawn multisampled and resolved into it (made anew at a new size).
    [Theory]
    [InlineData("0", 1280, 720, "drawn without antialiasing")]
    [InlineData("4", 1600, 900, "antialiased with 4 samples")]
    public void Pressing_Play_opens_the_lit_board_and_the_screenshot_shows_it(string samples, int width, int height, string graphics)
    {
        using var run = new DesktopRun();
        var shot = run.PathInData("board.png");

        run.Run("--seed", "7", "--msaa", samples, "--click", "Play@1.5", "--resize", $"{width}x{height}@2.5", "--screenshot", shot, "--at", "4", "--quit-after", "4.5");

        Assert.True(run.ExitCode == 0, run.Output);
        var log = run.LogText;
        Assert.Contains(graphics, log);
        Assert.True(log.IndexOf("showing the menu", StringComparison.Ordinal) is >= 0 and var menuAt
                    && log.IndexOf("showing the board", menuAt, StringComparison.Ordinal) is >= 0 and var boardAt
                    && log.IndexOf("screenshot saved", boardAt, StringComparison.Ordinal) >= 0, log);
        var image = new ScreenshotImage(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(image.DistinctColours(0, 0, 1, 1) > 500, "the screenshot is nearly blank");
        Assert.True(image.Share(0.3f, 0.4f, 0.7f, 0.8f, IsPale) > 0.3, "the board's tiles are not in view");
    }

    // The window's lines are the simulator's: a match recorded in the window and replayed on the
    // headless host gives the very same lines, stamped with the match's seed, opening with the seats.
    [Fact]
    public void A_window_match_recorded_and_replayed_headless_gives_the_same_event_lines()
    {
        using var run = new DesktopRun();
        var file = run.PathInData("events.jsonl");
        var recording = run.PathInData("match.replay");

        run.Run("--seed", "7", "--autoplay", "--time-scale", "8", "--events", file, "--record", recording, "--quit-after", "10");

        Assert.True(run.ExitCode == 0, run.Output);
        var lines = File.ReadAllLines(file);
        var events = lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal("setup", events[0].GetProperty("type").GetString());
        var seed = events[0].GetProperty("seed").GetUInt64();
        // The setup line itself is included: its match property must equal its own seed.
        Assert.All(events, e => Assert.Equal(seed, e.GetProperty("match").GetUInt64()));
        Assert.Contains(events, e => e.GetProperty("type").GetString() == "dice");

        var replay = Quarvo.Replays.ReplayFile.Read(recording, out var problem);
        // A failed read shows its problem as the message, and the uses of replay below rely on it
        // not being null.
        Assert.True(replay != null, problem);
        Assert.Equal(seed, replay!.header.seed);
        var replayed = new List<string>();
        new Quarvo.Sim.MatchRun(replay, replayed.Add).Play();
        // Compares raw text, order and count included, so even a different property order within a
        // line fails.
        Assert.Equal(lines, replayed);
    }

    [Theory]
    [InlineData("Nope@1", "no button labelled \"Nope\" is shown")]
    [InlineData("Play@30", "was not played: the program ended first")]
    [InlineData("Find a match@1.5", "no button labelled \"Find a match\" is shown")]
    public void A_scripted_click_that_presses_nothing_fails_the_run_and_says_why(string click, string reason)
    {
        using var run = new DesktopRun();

        run.Run("--click", click, "--quit-after", "2");

        Assert.True(run.ExitCode == 1, run.Output);
        Assert.Contains(reason, run.Output);
    }

    [Fact]
    public void The_profile_made_in_one_window_session_is_loaded_by_the_next()
    {
        using var run = new DesktopRun();
        run.Run("--quit-after", "1");
        Assert.True(run.ExitCode == 0, run.Output);
        run.Run("--quit-after", "1");
        Assert.True(run.ExitCode == 0, run.Output);

        // The logs are joined with the earlier session first, and two load lines are expected in
        // all. Group 0 is the whole match, so both the name and the id must be the same.
        var loads = System.Text.RegularExpressions.Regex.Matches(run.LogTextOfRun(1) + run.LogText, @"profile (.+) \(id (\d+)\) loaded");
        Assert.Equal(2, loads.Count);
        Assert.Equal(loads[0].Groups[0].Value, loads[1].Groups[0].Value);
    }

    [Fact]
    public void The_board_scene_opens_directly_and_its_Menu_button_opens_the_options_which_lead_back_to_the_menu()
    {
        using var run = new DesktopRun();
        var shot = run.PathInData("menu.png");

        // After the opening's flight: an options panel opened during it was at times gone again before the second click.
        run.Run("--scene", "board", "--click", "Menu@9", "--click", "Save and leave the match@10.5", "--screenshot", shot, "--at", "12", "--quit-after", "12.5");

        Assert.True(run.ExitCode == 0, run.Output);
        var log = run.LogText;
        var boardAt = log.IndexOf("showing the board", StringComparison.Ordinal);
        Assert.True(boardAt >= 0 && log.IndexOf("showing the menu", boardAt, StringComparison.Ordinal) > boardAt, log);
        var image = new ScreenshotImage(shot);
        Assert.True(image.DistinctColours(0, 0, 1, 1) > 50, "the screenshot is nearly blank");
        Assert.True(image.Share(0.3f, 0.4f, 0.7f, 0.8f, IsPale) < 0.1, "the board is still shown");
    }

    /// <summary>
    /// Red must stay below 70 while green and blue lie from 46 to 119: (40, 80, 90) passes, but the
    /// grey (80, 80, 80) fails on red.
    /// </summary>
    private static bool IsPanelSurface(Raylib_cs.Color c) => c.R < 70 && c.G is > 45 and < 120 && c.B is > 45 and < 120 && Math.Abs(c.G - c.B) < 25;

    /// <summary>
    /// The upper limit on blue keeps pure white from counting as cream.
    /// </summary>
    private static bool IsCardCream(Raylib_cs.Color c) => c.R > 225 && c.G > 215 && c.B is > 190 and < 235;

    /// <summary>
    /// Either of two colours will do, an orange or a blue, so the check does not depend on which of
    /// them the photographed card has.
    /// </summary>
    private static bool IsDeckColour(Raylib_cs.Color c) => (c.R > 200 && c.G is > 90 and < 170 && c.B < 90) || (c.B > 170 && c.R < 110);

    [Fact]
    public void An_autoplayed_match_draws_the_purchase_offer_an_auction_a_card_and_the_trade_panel()
    {
        using var run = new DesktopRun();
        var shots = run.PathInData("panels");

        // The run ends itself once the awaited panels are shot, however long a loaded machine takes to get
        // there; the cap only stops a match that never shows one of them.
        run.Run(TimeSpan.FromMinutes(20), "--seed", "3", "--autoplay", "--time-scale", "8", "--panel-shots", shots,
            "--until-panels", "purchase,auction,card,trade");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("ERROR", run.LogText);
        // Opens the picture saved under a panel's name; if there is none, the failure lists the
        // pictures that were saved.
        ScreenshotImage Shot(string name)
        {
            var path = Path.Combine(shots, name + ".png");
            Assert.True(File.Exists(path), $"no {name} panel was shown: " + string.Join(", ", Directory.GetFiles(shots).Select(Path.GetFileName)));
            return new ScreenshotImage(path);
        }
        // Each panel where it stands: the offer's card at the bottom, the auction beside it, the deck card
        // in the middle, the trade column on the left.
        Assert.True(Shot("purchase").Share(0.25f, 0.55f, 0.75f, 1f, IsCardCream) > 0.08, "the purchase offer's card is not drawn");
        Assert.True(Shot("auction").Share(0.2f, 0.55f, 0.8f, 1f, IsPanelSurface) > 0.1, "the auction panel is not drawn");
        Assert.True(Shot("card").Share(0.3f, 0.15f, 0.7f, 0.75f, IsDeckColour) > 0.15, "the card is not drawn");
        Assert.True(Shot("trade").Share(0f, 0.15f, 0.24f, 0.85f, IsPanelSurface) > 0.3, "the trade panel is not drawn");
    }

    [Fact]
    public void A_match_left_by_closing_the_window_is_offered_again_at_the_next_start_and_continues()
    {
        using var run = new DesktopRun();

        // One bot is added beside the local player, which is why the next start must restore 2
        // participants. No click leaves the match: the run just ends at 12 with it under way.
        run.Run("--seed", "4", "--click", "Custom match@2", "--click", "Add bot@3", "--click", "Start@4",
            "--autopilot", "--time-scale", "6", "--quit-after", "12");
        Assert.True(run.ExitCode == 0, run.Output);
        var shot = run.PathInData("continued.png");
        run.Run("--seed", "5", "--click", "Custom match@2", "--click", "Continue@3", "--screenshot", shot, "--at", "4.5", "--quit-after", "5");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("saved match restored: 2 participants", run.LogText);
        // LogText covers the latest run, so the first session's log is added to catch errors there
        // too.
        Assert.DoesNotContain("ERROR", run.LogTextOfRun(1) + run.LogText);
        Assert.True(new ScreenshotImage(shot).Share(0.3f, 0.4f, 0.7f, 0.8f, IsPale) > 0.3, "the board is not shown after continuing");
    }
}
