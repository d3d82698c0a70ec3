/*
 * Plays a match of two people and a bot until a person may roll, then checks what a SeatDesk
 * offers that seat. Refresh rebuilds the desk's moves for a seat at a given step, and Sent records
 * a move so that later refreshes leave it out for a while. The match is not advanced between
 * refreshes, so any change in the offers comes from the seat or step passed in.
 */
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
        // The guard ends the loop if no such turn comes, and the assertion after it then fails
        // with a reason instead of hanging.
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

        // The move is never handed to the host, so it stays legal. It is hidden up to ResendSteps
        // - 1 steps after sending and comes back at exactly ResendSteps, as if the first one had
        // been lost.
        desk.Sent(roll.action, match.Step);
        desk.Refresh(seat, match.Step + SeatDesk.ResendSteps - 1);
        Assert.DoesNotContain(desk.moves, m => m.action is ThrowDice);
        desk.Refresh(seat, match.Step + SeatDesk.ResendSteps);
        Assert.Contains(desk.moves, m => m.action is ThrowDice);

        desk.Refresh(TableFixtures.Bot, match.Step);
        Assert.True(desk.botPlays);
        Assert.Empty(desk.moves);
    }

    // A company has no street name: every tile the seat may mortgage is named by its title, after the turn's own move.
    [Fact]
    public void The_desk_offers_mortgages_of_the_seats_own_tiles_by_their_titles_after_the_turns_move()
    {
        using var match = TableMatch.Start(TableFixtures.TwoPeopleAndABot() with { map = 1 });
        var desk = new SeatDesk();
        bool PersonToRoll() => match.Engine.currentPlayer is { remote: true } person && match.LegalFor(person.id).Any(a => a is ThrowDice);
        for (var guard = 0; guard < 200_000 && !PersonToRoll(); guard++) match.Host.Leap();
        Assert.True(PersonToRoll(), "no person's turn to roll came");
        var seat = match.Engine.currentPlayer!.id;
        var owned = match.Engine.currentGame!.tiles.Where(t => t.type is Quarvo.Match.TileTypeEnum.Station or Quarvo.Match.TileTypeEnum.Company).Take(3).ToList();
        // Ownership is written straight to the tiles, without a purchase, so the ids compared
        // below are known in advance.
        foreach (var tile in owned) tile.owner = seat;

        desk.Refresh(seat, match.Step);

        Assert.IsType<ThrowDice>(desk.moves[0].action);
        var mortgages = desk.moves.Where(m => m.action is Mortgage).ToList();
        Assert.Equal(owned.Select(t => t.id).Order(), mortgages.Select(m => ((Mortgage)m.action).tile).Order());
        foreach (var tile in owned)
        {
            var label = mortgages.Single(m => ((Mortgage)m.action).tile == tile.id).label;
            Assert.Equal(Quarvo.Services.GameMultiLang.GetTraduction("TABLE_MORTGAGE", Quarvo.Rules.Streets.TileTitle(tile)), label);
            // The check above takes its title from the same helper as the desk, so an empty title
            // would pass it. This one catches that.
            Assert.NotEqual(Quarvo.Services.GameMultiLang.GetTraduction("TABLE_MORTGAGE", ""), label);
        }
    }
}
