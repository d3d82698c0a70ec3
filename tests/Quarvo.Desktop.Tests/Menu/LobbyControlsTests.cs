/*
 * Works the custom-match lobby through its widgets: the start button, the seat cards with their
 * bots, the map arrows and the way back. Each test enters with MenuHarness.InLobby, acts through
 * clicks, then compares what the widgets show with the state behind them, such as the participants
 * in menu.Seats, the chosen scenario in Core.Player or the active scene. The local player sits in
 * seat 0 and bots fill the seats after it.
 */
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Services;

namespace Quarvo.Desktop.Tests.Menu;

[Collection("game")]
public class LobbyControlsTests
{
    /// <summary>
    /// The local player counts as a participant, so one bot is enough to reach two.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(3, true)]
    public void Start_takes_the_click_only_with_two_or_more_participants(int bots, bool opensTheBoard)
    {
        using var menu = new MenuHarness().InLobby();
        for (int i = 0; i < bots; i++) menu.AddBot();
        var start = menu.Overlay.Lobby.Start;

        Assert.True(start.Visible);
        Assert.Equal(opensTheBoard, start.Enabled);
        Assert.Equal(opensTheBoard, menu.Overlay.Lobby.StartHint.Length == 0);
        // ClickShown only needs the button to be on top at its centre, so a disabled one is
        // clicked too. The row without bots thus shows that the click has no effect.
        menu.ClickShown(start);
        menu.Frame();

        Assert.Equal(opensTheBoard ? Scenes.Board : Scenes.Menu, menu.Host.Scenes.Active);
    }

    [Fact]
    public void Add_bot_cards_seat_bots_in_order_until_the_table_is_full()
    {
        using var menu = new MenuHarness().InLobby();
        var lobby = menu.Overlay.Lobby;
        Assert.True(lobby.Card(0).Visible && lobby.Card(0).Local);
        Assert.False(lobby.Card(0).RemoveBadge.Visible || lobby.Card(0).Difficulty.Visible);

        for (int i = 0; i < 3; i++) menu.AddBot();

        Assert.Equal(new[] { false, true, true, true }, menu.Seats.Select(p => p.bot));
        Assert.Equal(new[] { "CPU1", "CPU2", "CPU3" }, Enumerable.Range(1, 3).Select(i => lobby.Card(i).Name));
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(lobby.AddBot(i).Visible));
        Assert.All(Enumerable.Range(1, 3), i => Assert.True(lobby.Card(i).RemoveBadge.Visible && lobby.Card(i).Difficulty.Visible && !lobby.Card(i).Local));
    }

    [Fact]
    public void The_remove_badge_frees_its_seat_and_the_bots_left_close_up()
    {
        using var menu = new MenuHarness().InLobby();
        for (int i = 0; i < 3; i++) menu.AddBot();
        var lobby = menu.Overlay.Lobby;
        // Taken before the removal, because this bot then moves from seat 3 to seat 2 and only its
        // id still identifies it.
        var last = menu.Seats[3].id;

        menu.ClickShown(lobby.Card(1).RemoveBadge);

        Assert.Equal(3, menu.Seats.Count);
        Assert.Equal(last, menu.Seats[2].id);
        // Names follow the seat, not the bot: the one that was CPU3 is now shown as CPU2.
        Assert.Equal(new[] { "CPU1", "CPU2" }, new[] { lobby.Card(1).Name, lobby.Card(2).Name });
        Assert.False(lobby.Card(3).Visible);
        Assert.True(lobby.AddBot(3).Visible);
    }

    // Medium → Hard → Easy → Medium; the other bot keeps its level.
    [Theory]
    [InlineData(1, IADiff.Hard)]
    [InlineData(2, IADiff.Easy)]
    [InlineData(3, IADiff.Medium)]
    public void The_level_chip_moves_its_own_bot_to_the_next_level(int clicks, IADiff level)
    {
        using var menu = new MenuHarness().InLobby();
        menu.AddBot();
        menu.AddBot();
        // Card 2 belongs to the second bot. The first bot, in seat 1, is never clicked and would
        // reveal a chip wired to the wrong seat.
        var chip = menu.Overlay.Lobby.Card(2).Difficulty;

        for (int i = 0; i < clicks; i++) menu.ClickShown(chip);

        Assert.Equal(level, (IADiff)menu.Seats[2].difficulty);
        Assert.Equal(IADiff.Medium, (IADiff)menu.Seats[1].difficulty);
        Assert.Equal(GameMultiLang.GetTraduction("DIFFICULTY_" + (int)level), chip.Text);
        Assert.Equal((int)level, chip.Level);
    }

    /// <summary>
    /// Each row gives the owned maps, the map chosen at the start, the arrow to click, whether the
    /// previous and next arrows are enabled before the click, and the map expected after it. With
    /// maps 1 and 2 owned and 2 chosen, a click on next leaves 2 in place.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1 }, 1, +1, false, false, 1)]
    [InlineData(new[] { 1 }, 1, -1, false, false, 1)]
    [InlineData(new[] { 1, 2 }, 1, +1, false, true, 2)]
    [InlineData(new[] { 1, 2 }, 1, -1, false, true, 1)]
    [InlineData(new[] { 1, 2 }, 2, -1, true, false, 1)]
    [InlineData(new[] { 1, 2 }, 2, +1, true, false, 2)]
    public void The_map_arrows_take_clicks_only_towards_an_owned_map(int[] owned, int start, int direction, bool previous, bool next, int after)
    {
        // The harness applies these changes before its first frame, so the purchases and the
        // chosen map are in place before the lobby opens.
        using var menu = new MenuHarness(p =>
        {
            p.scenariosPurchased = owned.ToList();
            p.scenario = start;
        }).InLobby();
        var map = menu.Overlay.Lobby.Map;
        Assert.Equal((previous, next), (map.Previous.Enabled, map.Next.Enabled));

        menu.ClickShown(direction < 0 ? map.Previous : map.Next);

        Assert.Equal(after, Core.Player.scenario);
        var chosen = Quarvo.Content.Inputs.instance!.Scenario(after)!;
        Assert.Equal(chosen.name, map.MapName);
        Assert.Same(chosen, map.Map);
        // The arrows must follow the new choice: going from 1 to 2 with both owned turns (false,
        // true) into (true, false). Comparing with the lowest and highest map is enough because
        // the owned lists above have no gaps.
        Assert.Equal((owned.Min() < after, after < owned.Max()), (map.Previous.Enabled, map.Next.Enabled));
    }

    [Fact]
    public void Back_returns_to_the_modes_and_drops_the_match_being_set_up()
    {
        using var menu = new MenuHarness().InLobby();
        menu.AddBot();

        menu.ClickShown(menu.Overlay.Lobby.Back);
        menu.Run(0.5);

        Assert.False(menu.Overlay.Lobby.IsOpen);
        Assert.True(menu.Overlay.Mode.IsOpen);
        // Read from the controller directly, since menu.Seats goes through currentGame and would
        // throw once it is null.
        Assert.Null(GameController.instance!.currentGame);
    }
}
