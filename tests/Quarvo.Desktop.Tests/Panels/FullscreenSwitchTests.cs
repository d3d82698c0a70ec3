/*
 * Checks the full screen switch in the menu's options and in a match's options. Both write the
 * choice to the host's preferences, which DisplayOptions reads back, and their own display must
 * follow it.
 */
using Quarvo.Desktop.Tests.Menu;
using Quarvo.Services;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class FullscreenSwitchTests
{
    [Fact]
    public void The_menus_full_screen_row_flips_the_stored_choice_and_its_switch_follows()
    {
        using var menu = new MenuHarness();
        menu.ClickShown(menu.Overlay.Mode.Options);
        var row = menu.Overlay.Options.Fullscreen;
        Assert.Equal("Full screen", row.Text);
        Assert.False(row.On);

        menu.ClickShown(row);
        Assert.True(DisplayOptions.Fullscreen(menu.Host.Preferences));
        Assert.True(row.On);
        // The sound and music switches are their own.
        Assert.True(menu.Overlay.Options.Sound.On && menu.Overlay.Options.Music.On);

        // The second click proves that the row flips the choice; a row that merely switched it on
        // would pass the checks above.
        menu.ClickShown(row);
        Assert.False(DisplayOptions.Fullscreen(menu.Host.Preferences));
        Assert.False(row.On);
    }

    [Fact]
    public void The_matchs_options_say_whether_the_game_fills_the_screen_and_switch_it()
    {
        using var match = new OverlayMatch().MyTurn();
        // The throw is finished and its controls are hidden before the options open over the
        // match.
        match.Engine.FinalizeDices();
        match.Rules.ShowDiceThrowing(false);
        match.Rules.ToggleOptions();
        match.Run(0.4);
        var button = match.Overlay.Options.Fullscreen;
        Assert.Equal("Full screen: off", button.Text);

        match.ClickShown(button);
        // One more frame lets the button take its text from the changed preference.
        match.Frame();

        Assert.Equal("Full screen: on", button.Text);
        Assert.True(DisplayOptions.Fullscreen(match.Host.Preferences));
    }
}
