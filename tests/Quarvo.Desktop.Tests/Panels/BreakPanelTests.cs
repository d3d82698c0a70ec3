/*
 * Checks the tip break that stands before a reward: its card over the menu and over a match, the
 * option that turns it off, its place in the window and the fit of its texts. The menu tests start
 * a break with RequestFreeCoins and read the panel in the overlay. The match test adds its own
 * BreakPanel and refreshes it by hand from the same BreakCard. AdsController reports through
 * Delivered whether the reward was earned.
 */
using System.Numerics;
using Quarvo.Desktop.App;
using Quarvo.Desktop.Panels.Break;
using Quarvo.Desktop.Tests.Menu;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services.Ads;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class BreakPanelTests
{
    /// <summary>
    /// Read from the current service at each use, so a harness or a match must exist first.
    /// </summary>
    private static BreakCard Card => BreakService.instance!.card;

    /// <summary>
    /// Climbs the parents from the widget itself, so the panel counts as within itself; a null
    /// widget gives false.
    /// </summary>
    private static bool Within(Widget widget, Widget panel)
    {
        for (var w = widget; w != null; w = w.Parent)
            if (ReferenceEquals(w, panel)) return true;
        return false;
    }

    [Fact]
    public void In_the_menu_the_card_shows_the_tip_and_its_seconds_and_skip_closes_it_without_the_coins()
    {
        using var menu = new MenuHarness();
        var coins = Quarvo.Core.Player.coins;
        var panel = menu.Overlay.Break;

        menu.Menu.RequestFreeCoins();
        menu.Run(1.2);
        Assert.True(panel.IsOpen);
        Assert.Equal((Card.tip, Card.caption, 4), (panel.Tip, panel.Caption, panel.Seconds));
        Assert.Equal("A short tip break", panel.Title);
        // Modal: the mode tiles and the options beneath are out of reach.
        foreach (var beneath in new Widget[] { menu.Overlay.Mode.Custom, menu.Overlay.Profile })
            Assert.True(Within(menu.Ui.HitTest(beneath.AbsoluteCenter)!, panel), $"{beneath.GetType().Name} takes the pointer under the break");

        menu.ClickShown(panel.Skip);
        menu.Run(1.0);

        Assert.False(panel.IsOpen);
        Assert.False(Card.panel.shown);
        // The coins were noted before the request, so this shows that a skipped break pays
        // nothing.
        Assert.Equal(coins, Quarvo.Core.Player.coins);
        Assert.True(menu.Menu.freeCoins.interactable);
    }

    [Fact]
    public void Over_the_board_the_match_takes_neither_pointer_nor_keys_and_escape_skips_the_break()
    {
        using var match = new OverlayMatch().MyTurn();
        match.ForceThrows((4, 6));
        var panel = match.Ui.Add(new BreakPanel());
        var answers = new List<bool>();
        // Subscribed before the break starts, so that its one answer is not missed.
        AdsController.instance!.Delivered += (_, earned) => answers.Add(earned);
        // One frame in the order the keys pass through: the interface takes its share first, the
        // panel is refreshed from the card, and what is left goes to the opening's skip. Only keys
        // that the skip does not take reach the match.
        UiKeys Key(UiKeys keys)
        {
            var left = match.Frame(keys);
            panel.Refresh(Card);
            if (!OpeningSkipInput.Take(left.Space || left.Escape)) MatchKeys.Poll(left);
            return left;
        }

        AdsController.instance.ShowRewarded(RewardedType.FreeTickets);
        for (int i = 0; i < 30; i++) Key(UiKeys.None);
        Assert.True(panel.IsOpen);
        // The last point lies near the window's corner, which shows that the panel catches the
        // pointer outside its card too.
        foreach (var point in new[] { match.Overlay.Throw.Button.AbsoluteCenter, match.Overlay.Strip.Cards[0].AbsoluteCenter, new Vector2(5f, 5f) })
            Assert.True(Within(match.Ui.HitTest(point)!, panel), $"the pointer at {point} reaches beneath the break");

        Key(new UiKeys(Space: true));
        Key(new UiKeys(Enter: true));
        // Space and Enter would otherwise reach the match's keys; the dice stay unthrown and the
        // break is still up.
        Assert.False(match.Engine.dice1!.thrown);
        Assert.True(Card.panel.shown);

        Key(new UiKeys(Escape: true));
        for (int i = 0; i < 40; i++) Key(UiKeys.None);

        Assert.False(Card.panel.shown);
        // Escape was used up by the break, so it did not go on to open the match's options.
        Assert.False(match.Rules.panelOptions.shown);
        // Exactly one answer is expected, and it is false: the skip reports once that the reward
        // was not earned.
        Assert.Equal(new[] { false }, answers);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_options_tip_break_row_flips_the_stored_choice_unless_the_command_line_holds_breaks_off(bool forcedOff)
    {
        using var menu = new MenuHarness();
        // Must come before the options open, since the row is expected to appear already off and
        // disabled.
        if (forcedOff) AdsController.instance!.ForceOff();
        menu.ClickShown(menu.Overlay.Mode.Options);
        var row = menu.Overlay.Options.Breaks;
        Assert.Equal("Tip breaks for rewards", row.Text);
        Assert.Equal(!forcedOff, row.On);
        Assert.Equal(!forcedOff, row.Enabled);

        menu.ClickShown(row);
        menu.Frame();

        // Unforced, the click turns the stored choice from on to off. When forced off, the
        // disabled row ignores the click and the stored choice stays on.
        Assert.Equal(!forcedOff, !BreakOption.IsOn(menu.Host.Preferences));
        // The row reads off in both cases: by the click in one, by the command line in the other.
        Assert.False(row.On);
        Assert.False(AdsController.instance!.show);
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(1000f, 1000f)]
    [InlineData(2560f, 1080f)]
    public void The_card_stands_whole_in_the_middle_of_the_window(float width, float height)
    {
        using var menu = new MenuHarness();
        var canvas = UiSpace.ForWindow(width, height).Canvas;
        menu.Ui.Size = canvas;
        menu.Menu.RequestFreeCoins();
        menu.Run(0.6);
        var card = menu.Overlay.Break.Card.AbsoluteBounds;
        var skip = menu.Overlay.Break.Skip.AbsoluteBounds;

        Assert.True(card.X >= 0f && card.Y >= 0f && card.X + card.Width <= canvas.X && card.Y + card.Height <= canvas.Y, $"{card} leaves {canvas}");
        Assert.Equal(canvas.X / 2f, card.X + card.Width / 2f, 1);
        Assert.True(skip.X >= card.X && skip.Y >= card.Y && skip.X + skip.Width <= card.X + card.Width && skip.Y + skip.Height <= card.Y + card.Height, $"the skip button {skip} leaves the card {card}");
        Assert.Same(menu.Overlay.Break.Skip, menu.Ui.HitTest(menu.Overlay.Break.Skip.AbsoluteCenter));
    }

    // Wider than the window's font on average, so a tip that fits here fits there.
    private sealed class GenerousMeasurer : ITextMeasurer
    {
        /// <summary>
        /// Each character counts as 0.6 of the font size, so ten characters at size 20 measure 120.
        /// </summary>
        public float MeasureWidth(string text, float fontSize) => text.Length * fontSize * 0.6f;

        public float LineAdvance(float fontSize) => fontSize * 1.25f;
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("DE")]
    [InlineData("ES")]
    [InlineData("FR")]
    public void Every_tip_fits_its_place_on_the_card_without_being_cut(string code)
    {
        // The player is static and shared with other tests, so it is kept here and put back in the
        // finally block even when the assertion fails.
        var previous = Quarvo.Core.Player;
        Quarvo.Core.Player = new Quarvo.Profile.Player { languageCode = code };
        try
        {
            var area = new BreakPanel().TipArea;
            // Collects the numbers of the tips that do not fit even when wrapped and shrunk to the
            // smallest size, so a failure names them all at once.
            var cut = BreakTips.All
                .Where(t => !TextFitter.Fit(new GenerousMeasurer(), new TextFitRequest(t.Text(), area.Width, area.Height, BreakPanel.TipSize, BreakPanel.TipMinSize, Wrap: true, Shrink: true)).Fits)
                .Select(t => t.Number);
            Assert.Empty(cut);
        }
        finally
        {
            Quarvo.Core.Player = previous;
            // The loaded language is shared as well; putting the player back does not by itself
            // reload the texts.
            Quarvo.Services.GameMultiLang.Load(previous.languageCode);
        }
    }
}
