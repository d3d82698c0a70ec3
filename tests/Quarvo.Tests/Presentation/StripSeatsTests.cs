/*
 * Checks how the player strip shows a seat in each status and which seats it lets the player pick.
 * Nothing can be picked until trading opens; then the bots still playing can.
 */
using Quarvo.Match;
using Quarvo.Tests.Trading;

namespace Quarvo.Tests.Presentation;

public class StripSeatsTests
{
    [Theory]
    [InlineData(PlayerStatusEnum.Playing)]
    [InlineData(PlayerStatusEnum.Bankrupt)]
    [InlineData(PlayerStatusEnum.Disconnected)]
    public void A_seat_out_of_play_is_marked_out_and_offers_nothing_to_pick(PlayerStatusEnum status)
    {
        using var match = TradeFixture.OnMyTurn();
        var seat = match.Bot(1);
        seat.status = status;
        match.Ui.RefreshPlayersInfo(false);

        // Slots are indexed by turn order, not by player id.
        var slot = match.Ui.players[seat.turnOrder];
        bool playing = status == PlayerStatusEnum.Playing;
        Assert.Equal(!playing, slot.outOfPlay);
        Assert.Equal(status == PlayerStatusEnum.Bankrupt, slot.bankrupt);
        Assert.Equal(status == PlayerStatusEnum.Disconnected, slot.disconnected);
        Assert.All(match.Ui.players.Where(s => s != slot), s => Assert.False(s.outOfPlay));
        Assert.Empty(match.Ui.PickableSlots());

        match.Ui.OpenTrading();
        var others = match.Game.players.Where(p => p.bot && p != seat).Select(p => p.turnOrder);
        // The changed seat is expected only while playing; both sides are sorted, so order doesn't
        // matter.
        var expected = (playing ? others.Append(seat.turnOrder) : others).Order();
        Assert.Equal(expected, match.Ui.PickableSlots().Order());
        Assert.Equal(-1, match.Ui.ChosenSlot());

        match.Panel().ChangeTargetPlayer(seat.turnOrder);

        // Choosing a seat out of play leaves the choice at -1, meaning none.
        Assert.Equal(playing ? seat.turnOrder : -1, match.Ui.ChosenSlot());
        Assert.DoesNotContain(match.Me.turnOrder, match.Ui.PickableSlots());
    }
}
