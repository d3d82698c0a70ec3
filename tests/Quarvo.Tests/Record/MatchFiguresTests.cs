/*
 * Feeds MatchFigures one hand-made stream of events through Hear and checks the totals at the end.
 * The stream mixes events that count with similar ones that must not, so each total shows which
 * event it is taken from.
 */
using Quarvo.Match.Events;
using Quarvo.Presentation;
using static Quarvo.Tests.Record.TableFixture;

namespace Quarvo.Tests.Record;

public class MatchFiguresTests
{
    [Fact]
    public void The_figures_count_turns_rent_that_reached_its_owners_the_biggest_rent_and_tiles_that_left_the_bank()
    {
        var figures = new MatchFigures();
        MatchEvent[] stream =
        {
            new TurnEvent(Ann, 0, Array.Empty<CashLine>()),
            new OwnerEvent(2, 0, Ann, "buy"),
            new MoneyEvent(Ann, -60, 1440, 0, "purchase"),
            new TurnEvent(Bob, 1, Array.Empty<CashLine>()),
            new OwnerEvent(40, 0, Bob, "auction"),
            new RentEvent(2, Bob, Ann, 10, 1, true),
            new MoneyEvent(Bob, -10, 1490, Ann, "rent"),
            new MoneyEvent(Ann, 10, 1450, 0, "rent"),
            new TurnEvent(Cyd, 2, Array.Empty<CashLine>()),
            // A rent that could not be paid at once is counted when it reaches the owner.
            new RentEvent(40, Cyd, Bob, 500, 1, false),
            new MoneyEvent(Bob, 500, 1500, 0, "rent"),
            new RentEvent(2, Cyd, Ann, 10, 1, true),
            // Tiles changing hands between participants were not bought from the bank.
            new OwnerEvent(2, Ann, Cyd, "trade"),
            new OwnerEvent(40, Bob, 0, "bankrupt"),
            new MoneyEvent(Cyd, 150, 1650, 0, "card"),
        };

        foreach (var e in stream) figures.Hear(e);

        Assert.Equal(3, figures.turns);
        // Counts the two rents received, 10 by Ann and 500 by Bob. Bob's payment of -10 is left
        // out, and so is Cyd's last RentEvent of 10, which has no matching receipt; counting it
        // would give 520.
        Assert.Equal(510, figures.rentsCollected);
        // The payer comes from the RentEvent, as the receipt of 500 doesn't say who paid.
        Assert.Equal((500, 40, Cyd), (figures.biggestRent, figures.biggestRentTile, figures.biggestRentPayer));
        // Only the two moves from owner 0 count, one bought and one won at auction.
        Assert.Equal(2, figures.propertiesBought);
    }
}
