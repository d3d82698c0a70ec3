/*
 * Covers what each choice on the menu's first screen leads to: a quick match, the online lobby, a
 * prompt about a saved match, the options and the rating prompt. Clicks go through the harness,
 * which waits for a widget to be on top before pressing it. Results are read from the game's own
 * state, such as the active scene, the current match, the player's settings and the URLs handed to
 * the headless device, as well as from the widgets. No browser is needed, because the device only
 * records what it was asked to open.
 */
using Quarvo.Lobby;
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Services;

namespace Quarvo.Desktop.Tests.Menu;

[Collection("game")]
public class ModeChoiceTests
{
    // Scripted runs and --autoplay press the button labelled with this text.
    [Fact]
    public void The_button_labelled_Play_starts_a_quick_match_against_three_bots()
    {
        using var menu = new MenuHarness();
        menu.Run(0.5);
        // Looks the button up by its translated label, as a scripted click would, and then checks
        // that this is the mode screen's own Play button and not another with the same text.
        var play = menu.Ui.FindButton(GameMultiLang.GetTraduction("MENU_PLAY"));
        Assert.Same(menu.Overlay.Mode.Play, play);

        menu.ClickShown(play!);
        menu.Frame();

        Assert.Equal(Scenes.Board, menu.Host.Scenes.Active);
        var players = Quarvo.Match.GameController.instance!.currentGame!.players;
        // Four seats of which three are bots leave exactly one for the player.
        Assert.Equal((4, 3), (players.Count, players.Count(p => p.bot)));
    }

    [Fact]
    public void Every_mode_is_open_and_the_online_tile_opens_the_online_lobby_with_its_search_and_no_bot_seats()
    {
        using var menu = new MenuHarness();
        menu.Run(0.5);
        Assert.Empty(menu.Overlay.Mode.Later);

        menu.ClickShown(menu.Overlay.Mode.Online);
        menu.Run(0.5);

        var lobby = menu.Overlay.Lobby;
        Assert.True(lobby.IsOpen);
        Assert.True(Quarvo.Match.GameController.instance!.currentGame!.isOnline);
        // The search button must also be reachable by its label, not just present in the lobby.
        Assert.Same(lobby.Search, menu.Ui.FindButton(GameMultiLang.GetTraduction("ONLINE_SEARCH")));
        Assert.False(lobby.Start.Visible || lobby.Cancel.Visible || lobby.Status.Visible);
        Assert.True(lobby.Back.Visible);
        // Goes through every seat up to the maximum, since a single add-bot card left visible
        // would let a bot into an online match.
        Assert.All(Enumerable.Range(0, MenuController.MaxParticipants), i => Assert.False(lobby.AddBot(i).Visible));
        Assert.True(lobby.Card(0).Visible && lobby.Card(0).Local);
    }

    [Fact]
    public void Quit_calls_the_quit_action_and_Options_opens_the_options_over_the_modes()
    {
        using var menu = new MenuHarness();

        // The harness passes an action that only counts, so the menu keeps running after Quit and
        // the same test can go on to Options.
        menu.ClickShown(menu.Overlay.Mode.Quit);
        menu.ClickShown(menu.Overlay.Mode.Options);
        menu.Run(0.5);

        Assert.Equal(1, menu.Quits);
        Assert.True(menu.Overlay.Options.IsOpen);
        // The options are modal: the tiles beneath cannot be reached.
        Assert.NotSame(menu.Overlay.Mode.Play, menu.Ui.HitTest(menu.Overlay.Mode.Play.AbsoluteCenter));
    }

    [Fact]
    public void A_saved_match_asks_first_and_New_match_discards_it_for_the_lobby()
    {
        using var menu = new MenuHarness();
        // Saved after the menu is up, so the click has to look for the saved match at that moment;
        // the menu can't rely on what it found when it loaded.
        Core.SaveGame(new SavedGame { map = 1 }, force: true);

        menu.ClickShown(menu.Overlay.Mode.Custom);
        menu.Run(0.5);
        Assert.True(menu.Overlay.Continue.IsOpen);
        Assert.False(menu.Overlay.Lobby.IsOpen);

        // Secondary is the New match answer. It has to delete the save and then carry on to the
        // lobby the player first asked for, without a second click on the tile.
        menu.ClickShown(menu.Overlay.Continue.Secondary);
        menu.Run(0.5);

        Assert.False(Core.HasSavedGame());
        Assert.False(menu.Overlay.Continue.IsOpen);
        Assert.True(menu.Overlay.Lobby.IsOpen);
    }

    [Fact]
    public void A_saved_match_asks_first_when_Play_is_pressed_too_and_New_match_starts_the_quick_match()
    {
        using var menu = new MenuHarness();
        Core.SaveGame(new SavedGame { map = 1 }, force: true);

        menu.ClickShown(menu.Overlay.Mode.Play);
        menu.Run(0.5);
        Assert.True(menu.Overlay.Continue.IsOpen);
        // Nothing may start while the question is open, so the menu must still be the active
        // scene.
        Assert.Equal(Scenes.Menu, menu.Host.Scenes.Active);

        // The same answer now leads to the quick match, so the prompt has to remember which button
        // raised it.
        menu.ClickShown(menu.Overlay.Continue.Secondary);
        menu.Frame();

        Assert.False(Core.HasSavedGame());
        Assert.Equal(Scenes.Board, menu.Host.Scenes.Active);
        var players = Quarvo.Match.GameController.instance!.currentGame!.players;
        Assert.Equal((4, 3), (players.Count, players.Count(p => p.bot)));
    }

    [Fact]
    public void The_sound_and_music_rows_switch_their_own_setting_the_rules_open_in_the_game_and_the_privacy_link_its_page()
    {
        using var menu = new MenuHarness();
        menu.ClickShown(menu.Overlay.Mode.Options);
        var options = menu.Overlay.Options;

        menu.ClickShown(options.Sound);
        // After each click both settings are checked, so a row wired to the wrong one, or to both,
        // fails. The switch shown and the value stored in the player must agree.
        Assert.False(Core.Player.useSound);
        Assert.True(Core.Player.useMusic);
        Assert.False(options.Sound.On);
        Assert.True(options.Music.On);
        menu.ClickShown(options.Music);
        Assert.False(options.Music.On);
        menu.ClickShown(options.Sound);
        Assert.True(options.Sound.On && Core.Player.useSound);

        // The rules are a page of the game itself; only the privacy policy is a web page.
        menu.ClickShown(options.Rules);
        Assert.True(menu.Overlay.Rules.IsOpen);
        Assert.Empty(menu.Host.Device.OpenedUrls);
        // The rules lie over the options, so they are closed before the privacy link below them is
        // clicked.
        menu.ClickShown(menu.Overlay.Rules.CloseButton);
        menu.Run(0.5);
        Assert.False(menu.Overlay.Rules.IsOpen);
        menu.ClickShown(options.Privacy);
        // Compares the whole list, so opening the page twice or opening another address fails too.
        Assert.Equal(new[] { MenuLinks.Privacy(menu.Host.Preferences) }, menu.Host.Device.OpenedUrls);

        menu.ClickShown(options.Close);
        menu.Run(0.5);
        Assert.False(options.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_rate_prompt_opens_the_store_only_for_Rate_now(bool rate)
    {
        // Four days since installation is long enough for the prompt to be due. The check is
        // called directly and the test then runs 3.5 seconds, leaving time for the prompt to come
        // up.
        using var menu = new MenuHarness(p => p.installDate = TimeStamps.FormatDateTime(DateTime.UtcNow.AddDays(-4)));
        menu.Menu.CheckRateUs();
        menu.Run(3.5);
        Assert.True(menu.Overlay.Rate.IsOpen);

        menu.ClickShown(rate ? menu.Overlay.Rate.Primary : menu.Overlay.Rate.Secondary);
        menu.Run(0.5);

        Assert.False(menu.Overlay.Rate.IsOpen);
        // Either answer closes the prompt, but declining must leave the list of opened URLs empty,
        // while Rate now adds exactly the store page.
        Assert.Equal(rate ? new[] { MenuLinks.Store(menu.Host.Preferences) } : Array.Empty<string>(), menu.Host.Device.OpenedUrls);
    }
}
