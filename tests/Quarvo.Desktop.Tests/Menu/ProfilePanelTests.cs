/*
 * Covers the profile screen as a player meets it: opened from the menu's corner by pointer or
 * keyboard, filled with figures, laid out on several window shapes and closed again. Each test
 * builds its own MenuHarness, clicks or sends keys, and runs some menu time so that the opening or
 * closing can finish before anything is checked. Expected figures come from the profile that
 * Menu() sets up, so a change there also changes the tally test.
 */
using Quarvo.Desktop.Screens.Menu;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Tests.Menu;

[Collection("game")]
public class ProfilePanelTests
{
    private static readonly UiKeys Tab = new(Tab: true);
    private static readonly UiKeys Enter = new(Enter: true);
    private static readonly UiKeys Escape = new(Escape: true);

    // A profile with a record and a collection, so every ring and bar has something to show.
    private static MenuHarness Menu() => new(p =>
    {
        p.nickname = "Marguerite";
        // The three records add up to 9 played and 4 won, the tally's last row. They also give it
        // 3 of 4 as 75%, 0 of 2 as 0%, 1 of 3 as 33% and 4 of 9 as 44%.
        p.statistics.vsCPU = new() { played = 4, won = 3 };
        p.statistics.vsOnline = new() { played = 2, won = 0 };
        p.statistics.vsFriends = new() { played = 3, won = 1 };
        p.avatarsPurchased = [1, 2, 2, 3];
    });

    /// <summary>
    /// The caller owns the returned harness and must dispose it. The assertion stops a test here
    /// when the screen never opened, before a later check can fail for a less obvious reason.
    /// </summary>
    private static MenuHarness Opened()
    {
        var menu = Menu();
        menu.ClickShown(menu.Overlay.Profile.AvatarButton);
        menu.Run(0.5);
        Assert.True(menu.Overlay.ProfileScreen.IsOpen, "the profile screen did not open");
        return menu;
    }

    /// <summary>
    /// The cases hold functions rather than buttons, because the theory data is made before the
    /// test has built its menu.
    /// </summary>
    public static TheoryData<string, Func<ProfileCorner, Button>> Openers => new()
    {
        { "the avatar", c => c.AvatarButton },
        { "the trophy badge", c => c.Badge },
    };

    [Theory]
    [MemberData(nameof(Openers))]
    public void A_click_on_the_corners_avatar_or_its_badge_opens_the_profile_screen_and_the_nickname_still_edits_the_name(string _, Func<ProfileCorner, Button> opener)
    {
        using var menu = Menu();

        menu.ClickShown(opener(menu.Overlay.Profile));
        menu.Run(0.5);

        var screen = menu.Overlay.ProfileScreen;
        Assert.True(menu.Menu.panelProfile.shown && screen.IsOpen);
        Assert.False(menu.Menu.showingKeyboard);
        Assert.Equal("Marguerite", screen.Nickname);
        // A hit test at the button's centre returns the topmost taker of the pointer, so this also
        // shows that nothing covers the button.
        Assert.Same(screen.Close, menu.Ui.HitTest(screen.Close.AbsoluteCenter));
        // Modal: the corner beneath takes no click while it is open.
        Assert.NotSame(menu.Overlay.Profile.Nickname, menu.Ui.HitTest(menu.Overlay.Profile.Nickname.AbsoluteCenter));

        menu.ClickShown(screen.Close);
        menu.Run(0.5);
        menu.ClickShown(menu.Overlay.Profile.Nickname);
        Assert.True(menu.Menu.showingKeyboard);
        Assert.False(menu.Menu.panelProfile.shown);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_close_button_and_Escape_close_the_screen_back_to_the_menu(bool escape)
    {
        using var menu = Opened();

        if (escape) menu.Frame(controlKeys: Escape);
        else menu.ClickShown(menu.Overlay.ProfileScreen.Close);
        menu.Run(0.5);

        Assert.False(menu.Menu.panelProfile.shown);
        Assert.False(menu.Overlay.ProfileScreen.IsOpen);
        // The Play tile is hit again at its own centre, so the closed screen no longer catches the
        // pointer.
        Assert.Same(menu.Overlay.Mode.Play, menu.Ui.HitTest(menu.Overlay.Mode.Play.AbsoluteCenter));
    }

    [Fact]
    public void The_keyboard_reaches_the_badge_opens_the_screen_and_then_walks_only_its_avatar_change_and_close_buttons()
    {
        using var menu = Menu();
        var stops = menu.Ui.Focus.Stops(menu.Ui.Widgets);
        // This check has to come before the Tab loop below: the loop has no limit of its own and
        // would not end if the badge were not a stop.
        Assert.Contains(menu.Overlay.Profile.Badge, stops);
        // One stop for one operation: the avatar beside the badge is for the pointer.
        Assert.DoesNotContain(menu.Overlay.Profile.AvatarButton, stops);

        while (!ReferenceEquals(menu.Ui.Focus.Focused, menu.Overlay.Profile.Badge)) menu.Frame(controlKeys: Tab);
        menu.Frame(controlKeys: Enter);
        menu.Run(0.5);
        Assert.True(menu.Overlay.ProfileScreen.IsOpen);

        var screen = menu.Overlay.ProfileScreen;
        // The comparison is by order as well as content, so it also fixes that Tab meets the
        // avatar change before the close button.
        Assert.Equal(new Button[] { screen.ChangeAvatar, screen.Close }, menu.Ui.Focus.Stops(menu.Ui.Widgets));
        while (!ReferenceEquals(menu.Ui.Focus.Focused, screen.Close)) menu.Frame(controlKeys: Tab);
        menu.Frame(controlKeys: Enter);
        menu.Run(0.5);
        Assert.False(menu.Menu.panelProfile.shown);
    }

    [Fact]
    public void The_rings_and_bars_grow_from_empty_at_every_opening_to_the_figures_the_rules_filled()
    {
        using var menu = Opened();
        var screen = menu.Overlay.ProfileScreen;
        var figures = menu.Menu.profile;
        // Two seconds let the growth finish. The comparisons that follow are exact, so each shown
        // value must land on its figure and not merely come near it.
        menu.Run(2.0);

        Assert.Equal((figures.wonFill, figures.wonFigure), (screen.WonRing.Shown, screen.WonRing.ShownFigure));
        Assert.Equal((figures.completionFill, figures.completionFigure), (screen.CompletionRing.Shown, screen.CompletionRing.ShownFigure));
        Assert.Equal(new[] { figures.maps.Fill, figures.avatars.Fill, figures.pawns.Fill, figures.colorSets.Fill }, screen.Bars.Select(b => b.Shown));
        Assert.Equal(new[] { figures.mapsText, figures.avatarsText, figures.pawnsText, figures.colorSetsText }, screen.Bars.Select(b => b.Text));
        // The cells are read row by row from columns 1 to 3, leaving out column 0, so each group
        // of three is played, won and percentage.
        Assert.Equal(new[] { "4", "3", "75%", "2", "0", "0%", "3", "1", "33%", "9", "4", "44%" },
            Enumerable.Range(0, 4).SelectMany(r => Enumerable.Range(1, 3).Select(c => screen.Tally.Cell(r, c))));

        menu.ClickShown(screen.Close);
        menu.Run(0.5);
        menu.ClickShown(menu.Overlay.Profile.Badge);
        // Just one more frame is run, to read the values at the start of the growth; the usual
        // half second would let them move on.
        menu.Frame();
        // The ring may have grown a little by now and gets a quarter of its fill as margin, while
        // the bars must still stand at exactly 0.
        Assert.True(screen.WonRing.Shown < figures.wonFill / 4f, $"the ring opened at {screen.WonRing.Shown}, not from empty");
        Assert.NotEqual(figures.wonFigure, screen.WonRing.ShownFigure);
        Assert.All(screen.Bars, b => Assert.Equal(0f, b.Shown));
    }

    [Theory]
    [InlineData(1280f, 720f)]
    [InlineData(1920f, 1080f)]
    [InlineData(1000f, 1000f)]
    [InlineData(2560f, 1080f)]
    public void The_card_stands_in_the_middle_of_any_window_with_its_parts_inside_it_and_clear_of_each_other(float width, float height)
    {
        using var menu = Menu();
        var canvas = UiSpace.ForWindow(width, height).Canvas;
        // The canvas is set before the screen opens. All bounds below are in canvas units, not
        // window pixels.
        menu.Ui.Size = canvas;
        menu.ClickShown(menu.Overlay.Profile.Badge);
        menu.Run(0.5);

        var screen = menu.Overlay.ProfileScreen;
        var card = screen.AbsoluteBounds;
        // The last argument is a precision of one decimal place, which absorbs rounding in the
        // layout.
        Assert.Equal(canvas.X / 2f, card.X + card.Width / 2f, 1);
        Assert.Equal(canvas.Y / 2f, card.Y + card.Height / 2f, 1);
        Assert.True(card.X >= 0f && card.Y >= 0f && card.X + card.Width <= canvas.X && card.Y + card.Height <= canvas.Y, $"the card {card} leaves the {canvas} canvas");

        // The first child is left out, so this check depends on the order in which the screen adds
        // its children.
        var parts = screen.Children.Skip(1).Where(w => w.Visible).ToList();
        foreach (var part in parts) Assert.True(Inside(part.AbsoluteBounds, card), $"{part.GetType().Name} at {part.AbsoluteBounds} leaves the card");
        for (int i = 0; i < parts.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no part with itself: four parts make
            // six comparisons.
            for (int j = i + 1; j < parts.Count; j++)
                Assert.False(Overlap(parts[i].AbsoluteBounds, parts[j].AbsoluteBounds), $"{parts[i].GetType().Name} and {parts[j].GetType().Name} overlap");
        }
    }

    /// <summary>
    /// Edges that coincide count as inside.
    /// </summary>
    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>
    /// The comparisons are strict, so parts that only touch do not overlap: with a ending at 10 and
    /// b starting at 10, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
