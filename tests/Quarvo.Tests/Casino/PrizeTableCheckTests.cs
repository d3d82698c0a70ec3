/*
 * Tests that a malformed prize table is caught twice: by the catalogue validator, which throws
 * with the problem listed, and by the casino game itself, which logs the same problem and refuses
 * to start. Both theories run over the shared Broken cases, so the two checks must word a problem
 * alike. The shipped tables are the passing counterpart, and the last test shows that opening a
 * panel builds the draw table from the prizes set at that moment.
 */
using Quarvo.Casino;
using Quarvo.Content;
using Quarvo.Platform;

namespace Quarvo.Tests.Casino;

public class PrizeTableCheckTests
{
    [Fact]
    public void The_shipped_prize_tables_pass_with_the_catalogue() =>
        Assert.DoesNotContain(CatalogueValidator.Validate(Catalogue.Build()), p => p.Contains("prize table", StringComparison.Ordinal));

    /// <summary>
    /// Each row holds whether it is the slot machine's table, the weights, the pictures and a part
    /// of the expected message. The fourth row fails although it has five prizes, since only three
    /// can be drawn and the wheel places four different ones.
    /// </summary>
    public static TheoryData<bool, int[], string[], string> Broken => new()
    {
        { true, [600, 500], ["a", "b"], "slot machine prize table weighs 1100 thousandths" },
        { true, [100, 100, 100], ["a", "a", "a"], "slot machine prize table shows 1 different picture" },
        { true, [100, -5], ["a", "b"], "slot machine prize table gives prize 2 a negative weight" },
        { false, [300, 300, 300, 0, 0], ["a", "b", "c", "d", "e"], "prize wheel prize table has 3 prize(s) with a weight above 0" },
        { false, [400, 300, 200, 200], ["a", "b", "c", "d"], "prize wheel prize table weighs 1100 thousandths" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_table_is_a_content_error_naming_it(bool slots, int[] weights, string[] pictures, string problem)
    {
        var catalogue = Catalogue.Build();
        var table = weights.Select((w, i) => new CasinoPrize { image = pictures[i], type = PrizeType.Gems, quantity = 1, probabilities = w }).ToList();
        if (slots) catalogue.slotPrizes = table;
        else catalogue.wheelPrizes = table;

        var error = Assert.Throws<InvalidCatalogueException>(() => CatalogueValidator.ThrowIfInvalid(catalogue));
        // The exception carries a list of problems, so the expected one may stand among others.
        Assert.Contains(error.Problems, p => p.Contains(problem, StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_game_given_a_broken_table_logs_it_and_keeps_its_start_control_off(bool slots, int[] weights, string[] pictures, string problem)
    {
        var log = new MemoryLogSink();
        // The log is shared static state, so the sink is detached in the finally block even when
        // an assertion fails.
        Log.Attach(log);
        try
        {
            using var casino = new CasinoHarness(tickets: 3);
            CasinoGame game = slots ? casino.Slots : casino.Wheel;
            // The prizes go in before the panel opens, because opening is what builds the draw
            // table.
            game.prizes = weights.Select((w, i) => new CasinoPrize { image = pictures[i], type = PrizeType.Gems, quantity = 1, probabilities = w }).ToList();
            if (slots) casino.Casino.OpenSlots();
            else casino.Casino.OpenRoulette();
            casino.Host.Frame();

            // Calls the start method directly, past the disabled control, to show that it neither
            // starts a play nor takes a ticket.
            if (slots) casino.Slots.InitSlots();
            else casino.Wheel.InitRoulette();
            casino.Wait(1);

            Assert.False(game.initButton);
            Assert.False(game.playing);
            Assert.Equal(3, CasinoHarness.Tickets);
            Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(problem, StringComparison.Ordinal));
        }
        finally
        {
            Log.Detach(log);
        }
    }

    [Fact]
    public void The_draw_table_is_rebuilt_from_the_prizes_each_time_the_panel_opens()
    {
        using var casino = new CasinoHarness(tickets: 1);
        casino.Casino.OpenSlots();
        // Each prize fills as many entries as its weight, so the entries with a prize add up to
        // the sum of the weights.
        Assert.Equal(PrizeTables.Slots().Sum(p => p.probabilities), casino.Slots.randomizer!.Count(e => e != DrawTable.NoPrize));
        casino.Casino.CloseGame();

        casino.Slots.prizes = CasinoHarness.Table(1000, 0);
        casino.Casino.OpenSlots();

        // A weight of 1000 fills the whole table, so an entry left from the earlier opening would
        // show up here.
        Assert.All(casino.Slots.randomizer!, e => Assert.Equal(0, e));
    }
}
