using Quarvo.Lobby;
using Quarvo.Match.Actions;
using Quarvo.Net.Tables;

namespace Quarvo.Tests.Net.Window;

public class SeatDeskTests
{
    // The desk offers what the legality query lists for the person's seat, with its text; a move sent
    // is not offered again while the host applies it; a seat a bot plays offers nothing.
    [Fact]
    public void The_desk_offers_the_seats_legal_moves_and_withholds_one_already_sent()
    {
        using var match = TableMatch.Start(TableFixtures.TwoPeopleAndABot());
        var desk = new SeatDesk();
        bool PersonToRoll() => match.Engine.currentPlayer is { remote: true } person && match.LegalFor(person.id).Any(a => a is ThrowDice);
        for (var guard = 0; guard < 200_000 && !PersonToRoll(); guard++) match.Host.Leap();
        Assert.True(PersonToRoll(), "no person's turn to roll came");
        var seat = match.Engine.currentPlayer!.id;

        desk.Refresh(seat, match.Step);

        Assert.True(desk.yourTurn);
        Assert.False(desk.botPlays);
        var roll = Assert.Single(desk.moves, m => m.action is ThrowDice);
        Assert.Equal(Quarvo.Services.GameMultiLang.GetTraduction("THROW_DICE"), roll.label);
        Assert.Equal(roll, desk.moves[0]);
        Assert.All(desk.moves, m => Assert.Contains(m.action, match.LegalFor(seat)));

        desk.Sent(roll.action, match.Step);
        desk.Refresh(seat, match.Step + SeatDesk.ResendSteps - 1);
        Assert.DoesNotContain(desk.moves, m => m.action is ThrowDice);
        desk.Refresh(seat, match.Step + SeatDesk.ResendSteps);
        Assert.Contains(desk.moves, m => m.action is ThrowDice);

        desk.Refresh(TableFixtures.Bot, match.Step);
        Assert.True(desk.botPlays);
        Assert.Empty(desk.moves);
    }
}
