/*
 * Checks the rules the slot machine and the wheel share: a started play costs one ticket and ends
 * in a prize or a miss, even when the program quits halfway. Open and Start hide which game is
 * meant, so one theory can run on both and work with the common CasinoGame. Tests that change the
 * prizes through Open then close and reopen the game before they start a play. Results are read
 * from the player's coins, the reward cards and each game's own record of its last outcome.
 */
using Quarvo.Casino;
using Quarvo.Content;

namespace Quarvo.Tests.Casino;

public class TicketTests
{
    /// <summary>
    /// Public because the public theories take it as a parameter.
    /// </summary>
    public enum Game
    {
        Slots,
        Wheel,
    }

    /// <summary>
    /// Returns the game as its base type, so that a caller can set prizes and read playing without
    /// knowing which one it opened.
    /// </summary>
    private static CasinoGame Open(CasinoHarness casino, Game game)
    {
        if (game == Game.Slots) casino.Casino.OpenSlots();
        else casino.Casino.OpenRoulette();
        return game == Game.Slots ? casino.Slots : casino.Wheel;
    }

    private static void Start(CasinoHarness casino, Game game)
    {
        if (game == Game.Slots) casino.Slots.InitSlots();
        else casino.Wheel.InitRoulette();
    }

    // One prize only, worth its index + 1 coins: every result is either a card or a known miss.
    private static List<CasinoPrize> CoinTable(Game game) => game == Game.Slots
        ? CasinoHarness.Table(500, 0)
        : CasinoHarness.Table(250, 250, 250, 250);

    [Theory]
    [InlineData(Game.Slots)]
    [InlineData(Game.Wheel)]
    public void Every_ticket_taken_ends_in_a_result_and_a_double_start_takes_one(Game game)
    {
        const int plays = 12;
        // Three tickets more than the plays need: if a double start took two, the spares would
        // hide no loss, as the count is checked after every start and must end at 3.
        using var casino = new CasinoHarness(tickets: plays + 3, seed: 21);
        var played = Open(casino, game);
        played.prizes = CoinTable(game);
        // The game was opened with its former prizes; reopening it makes the new table the one in
        // place when the screen opens.
        casino.Casino.CloseGame();
        Open(casino, game);
        int results = 0;
        for (int i = 0; i < plays; i++)
        {
            int before = CasinoHarness.Tickets;
            int cards = casino.Engine.rewardPanels.Count;
            Start(casino, game);
            Start(casino, game);
            Assert.Equal(before - 1, CasinoHarness.Tickets);
            casino.UntilDone(played);
            bool won = casino.Engine.rewardPanels.Count == cards + 1;
            // The slots mark a miss with a null lastPrize, the wheel with a negative entry in the
            // winning slot.
            bool missed = game == Game.Slots ? casino.Slots.lastPrize == null : casino.Wheel.prizesOnWheel[casino.Wheel.winner] < 0;
            // Exclusive or: a card together with a miss fails just like a play that gives neither.
            Assert.True(won ^ missed, "a play ended with neither a prize nor a miss");
            results++;
        }
        Assert.Equal(plays, results);
        Assert.Equal(3, CasinoHarness.Tickets);
    }

    [Theory]
    [InlineData(Game.Slots, 1.0)]
    [InlineData(Game.Wheel, 0.5)]
    [InlineData(Game.Wheel, 4.0)]
    public void Quitting_in_the_middle_of_a_play_grants_its_result_at_once(Game game, double after)
    {
        using var casino = new CasinoHarness(tickets: 1, seed: 4);
        var played = Open(casino, game);
        // Every prize slot of the wheel pays the same, so whichever slot wins is a win of 8 unless it is empty.
        played.prizes = game == Game.Slots
            ? CasinoHarness.Table(1000, 0)
            : Enumerable.Range(0, 4).Select(i => new CasinoPrize { image = "p" + i, type = PrizeType.Coins, quantity = 8, probabilities = 250 }).ToList();
        casino.Casino.CloseGame();
        Open(casino, game);
        Start(casino, game);
        casino.Wait(after);
        // Makes sure the quit really interrupts a play; a game that had already finished would
        // prove nothing.
        Assert.True(played.playing);

        casino.Host.NotifyQuit();

        Assert.False(played.playing);
        // No time is run after the quit, so the coins must be there when NotifyQuit returns. The
        // slots' certain prize has index 0 and pays 1; the wheel pays 8, or 0 on an empty slot.
        int expected = game == Game.Slots ? 1 : casino.Wheel.prizesOnWheel[casino.Wheel.winner] < 0 ? 0 : 8;
        Assert.Equal(expected, Core.Player.coins);
        Assert.Equal(0, CasinoHarness.Tickets);
    }

    [Fact]
    public void An_avatar_prize_with_every_avatar_owned_shows_its_card_and_grants_nothing()
    {
        using var casino = new CasinoHarness(tickets: 1);
        var all = Inputs.instance!.avatars.Select(a => a.id).ToList();
        // A separate copy, so an avatar wrongly added to the player's list cannot also change the
        // expected one.
        Core.Player.avatarsPurchased = all.ToList();
        var slots = casino.Slots;
        slots.prizes = [new() { image = "face", type = PrizeType.Avatar, quantity = 1, probabilities = 1000 }, new() { image = "none", type = PrizeType.Coins, quantity = 1 }];
        casino.Casino.OpenSlots();

        slots.InitSlots();
        casino.UntilDone(slots);

        var card = Assert.Single(casino.Engine.rewardPanels);
        Assert.Equal(PrizeType.Avatar, card.thisPrize.type);
        Assert.Null(card.itemGiven);
        Assert.Equal(all, Core.Player.avatarsPurchased);
    }

    [Fact]
    public void The_casino_and_its_game_stay_open_while_a_play_runs_and_back_closes_the_game_first()
    {
        using var casino = new CasinoHarness(tickets: 1);
        casino.Casino.OpenRoulette();
        casino.Wheel.InitRoulette();

        // Both ways out are tried while the wheel turns, and neither may close anything.
        casino.Menu.CasinoBack();
        casino.Menu.CloseCasino();
        Assert.True(casino.Casino.panelRoulette.shown && casino.Menu.panelCasino.shown);

        casino.UntilDone(casino.Wheel);
        casino.Menu.CasinoBack();
        Assert.False(casino.Casino.panelRoulette.shown);
        Assert.True(casino.Menu.panelCasino.shown);
        // With the game closed, the same back call now closes the casino itself.
        casino.Menu.CasinoBack();
        Assert.False(casino.Menu.panelCasino.shown);
    }
}
