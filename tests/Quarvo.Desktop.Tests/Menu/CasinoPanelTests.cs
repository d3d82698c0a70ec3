/*
 * Plays the two casino games from the menu as a player would, through clicks and Escape on the
 * headless harness. Each test opens the casino from its tile, swaps the running game's prize list
 * for a known one, starts a round and follows the ticket count, the buttons and the prize card
 * until the panels close again.
 */
using Quarvo.Casino;
using Quarvo.Content;
using Quarvo.Profile;

namespace Quarvo.Desktop.Tests.Menu;

[Collection("game")]
public class CasinoPanelTests
{
    [Fact]
    public void The_casino_tile_opens_the_casino_whose_slot_machine_plays_a_ticket_into_a_prize_card()
    {
        using var menu = new MenuHarness(p =>
        {
            p.casinoTickets = 2;
            // Three minutes of the wait are gone, so the status may read 07:00 or a little less;
            // the pattern below allows both minutes.
            p.lastFreeTickets = TimeStamps.FormatDateTime(DateTime.UtcNow.AddMinutes(-3));
        });
        menu.ClickShown(menu.Overlay.Mode.Casino);
        menu.Run(1.1);
        var casino = menu.Overlay.Casino;
        Assert.True(casino.IsOpen);
        Assert.Equal(("Casino", "2"), (casino.Title, casino.Tickets));
        Assert.Matches(@"^More tickets in 0[67]:\d\d$", casino.FreeTicketsStatus);

        // Replaced before the start button is pressed, with the weight on the 7 coins, so the
        // payout can be checked exactly.
        Slots.instance!.prizes = [new() { image = "gold", type = PrizeType.Coins, quantity = 7, probabilities = 1000 }, new() { image = "none", type = PrizeType.Gems, quantity = 1 }];
        menu.ClickShown(casino.SlotsCard);
        menu.Run(0.5);
        Assert.True(casino.SlotsShown);
        menu.ClickShown(casino.SlotsStart);
        menu.Frame();
        // While the reels turn, neither another round nor leaving is possible, and the ticket is
        // already spent.
        Assert.False(casino.SlotsStart.Enabled);
        Assert.False(casino.SlotsBack.Enabled);
        Assert.Equal("1", casino.Tickets);

        menu.Run(6);

        Assert.Equal(7, Quarvo.Core.Player.coins);
        Assert.True(menu.Overlay.Prize.IsOpen);
        menu.ClickShown(menu.Overlay.Prize.Collect);
        menu.Run(0.5);
        Assert.True(casino.SlotsStart.Enabled);
        menu.ClickShown(casino.SlotsBack);
        menu.Run(0.5);
        Assert.False(casino.SlotsShown);
        Assert.True(casino.IsOpen);
    }

    [Fact]
    public void The_prize_wheel_turns_to_a_stop_through_its_controls_and_escape_closes_the_game_then_the_casino()
    {
        using var menu = new MenuHarness(p => p.casinoTickets = 1);
        menu.ClickShown(menu.Overlay.Mode.Casino);
        menu.Run(0.5);
        var casino = menu.Overlay.Casino;
        // Five equal prizes leave the outcome open, which is why the end of the test handles both
        // a win and a miss.
        Roulette.instance!.prizes = Enumerable.Range(0, 5).Select(i => new CasinoPrize { image = "c" + i, type = PrizeType.Coins, quantity = 3, probabilities = 200 }).ToList();
        menu.ClickShown(casino.WheelCard);
        menu.Run(0.5);
        Assert.True(casino.WheelShown);
        var wheel = Roulette.instance!;
        double start = wheel.angle;

        menu.ClickShown(casino.WheelStart);
        menu.Run(5);
        Assert.True(wheel.spinning);
        Assert.True(wheel.angularVelocity < 0);
        Assert.NotEqual(start, wheel.angle);
        // Escape during the spin must be ignored; the wheel stays up until it has stopped.
        menu.Frame(controlKeys: new Quarvo.Desktop.Ui.UiKeys(Escape: true));
        Assert.True(casino.WheelShown);
        menu.Run(7);

        Assert.False(wheel.spinning);
        Assert.Equal(0, Quarvo.Core.Player.casinoTickets);
        Assert.False(casino.WheelStart.Enabled);
        // The winning slot holds a prize index, and a negative one means the slot is empty, so no
        // card may open.
        bool won = wheel.prizesOnWheel[wheel.winner] >= 0;
        Assert.Equal(won, menu.Overlay.Prize.IsOpen);
        if (won)
        {
            // The card is collected first so that the next Escape reaches the wheel.
            menu.ClickShown(menu.Overlay.Prize.Collect);
            menu.Run(0.5);
        }

        // Each Escape closes one layer: the wheel now, the casino with the next.
        menu.Frame(controlKeys: new Quarvo.Desktop.Ui.UiKeys(Escape: true));
        menu.Run(0.5);
        Assert.False(casino.WheelShown);
        menu.Frame(controlKeys: new Quarvo.Desktop.Ui.UiKeys(Escape: true));
        menu.Run(0.5);
        Assert.False(casino.IsOpen);
    }
}
