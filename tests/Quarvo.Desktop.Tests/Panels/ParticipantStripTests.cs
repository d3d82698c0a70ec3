/*
 * Checks the strip of participant slots against the match state it mirrors. Each test builds an
 * OverlayMatch, brings it to a known phase, alters the game where needed, runs time forward and
 * then reads the strip's cards, floats or alpha. Cards are indexed by turn order, so a
 * participant's slot is looked up through its turnOrder, not through its position in the player
 * list. A change to the game shows on the strip only after a frame has run, so frames come before
 * the checks.
 */
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class ParticipantStripTests
{
    [Theory]
    [InlineData(3UL)]
    [InlineData(8UL)]
    public void SlotsStandLeftToRightByTurnOrderWithTheirNamesCashAndTurnColour(ulong seed)
    {
        using var match = new OverlayMatch(seed).UntilStarted();
        match.Run(0.6);

        var cards = match.Overlay.Strip.Cards;
        var players = match.Game.players;
        Assert.True(match.Overlay.Strip.IsOpen);
        Assert.Equal(players.Count, cards.Count);
        for (int place = 0; place < players.Count; place++)
        {
            // Single throws unless exactly one player holds this place, so the loop also proves
            // that turn orders run from 0 to Count - 1 without gaps or repeats.
            var participant = players.Single(p => p.turnOrder == place);
            var card = cards[place];
            Assert.Equal(participant.id, card.PlayerId);
            Assert.Equal(participant.nickname, card.Nickname);
            Assert.Equal(participant.money + "$", card.Cash);
            Assert.Equal(participant.avatar, card.Avatar?.id);
            Assert.Equal(place == match.Game.turn, card.OnTurn);
            var slot = match.Rules.players[place];
            // The slot on turn shows its own colour; the others a dimmed one.
            if (card.OnTurn) Assert.Equal(slot.color.ToColor(), card.HolderColor);
            else Assert.NotEqual(slot.color.ToColor(), card.HolderColor);
            // Slots may touch but not overlap: a left edge equal to the previous slot's right edge
            // still passes.
            if (place > 0) Assert.True(card.AbsoluteBounds.X >= cards[place - 1].AbsoluteBounds.X + cards[place - 1].Bounds.Width);
            Assert.True(card.AbsoluteBounds.Y + card.Bounds.Height < UiTheme.CanvasHeight / 6f, "the strip leaves the top edge");
        }
    }

    // A credit and a charge, each for someone else than the local human and for the local human.
    [Theory]
    [InlineData(200, true)]
    [InlineData(-80, true)]
    [InlineData(200, false)]
    [InlineData(-80, false)]
    public void CashTextsFollowMoneyAndAChangeFloatsUnderItsSlotThenGoes(int quantity, bool me)
    {
        using var match = new OverlayMatch().MyTurn();
        var participant = me ? match.Me : match.Bots[1];
        // Read before the change because the expected text is built from it: a balance of 1000
        // charged 80 must read "920$".
        int before = participant.money;

        match.Engine.ChangePlayerMoney(quantity, participant.id, 0);
        match.Frame();

        var card = match.Overlay.Strip.Cards[participant.turnOrder];
        Assert.Equal(before + quantity + "$", card.Cash);
        var change = Assert.Single(match.Overlay.Strip.Floats);
        Assert.Equal(participant.turnOrder, change.Slot);
        // The sign is written apart from the absolute amount, so -80 must read "-80$" and 200 must
        // read "+200$".
        Assert.Equal((quantity > 0 ? "+" : "-") + Math.Abs(quantity) + "$", change.Text);
        Assert.Equal(quantity > 0, change.Gain);
        var spot = match.Overlay.Strip.FloatBounds(change, 100f);
        var slot = card.AbsoluteBounds;
        Assert.True(spot.Y >= slot.Y + slot.Height, "the change is not under its slot");
        // Only the middle of the text has to lie within the slot's width, so a float wider than
        // its slot is still accepted.
        Assert.InRange(spot.X + spot.Width / 2f, slot.X, slot.X + slot.Width);

        // The extra 0.1 s carries the clock past the end of the float's life, so the check does
        // not fall on the boundary itself.
        match.Run(InterfaceController.MoneyFloatSeconds + 0.1);
        Assert.Empty(match.Overlay.Strip.Floats);
    }

    [Theory]
    [InlineData(PlayerStatusEnum.Bankrupt)]
    [InlineData(PlayerStatusEnum.Disconnected)]
    public void ASlotMarksItsParticipantOutOfPlay(PlayerStatusEnum status)
    {
        using var match = new OverlayMatch().MyTurn();
        var bot = match.Bots[0];

        bot.status = status;
        match.Rules.RefreshPlayersInfo(false);
        match.Frame();

        var card = match.Overlay.Strip.Cards[bot.turnOrder];
        Assert.Equal(status == PlayerStatusEnum.Bankrupt, card.Bankrupt);
        Assert.Equal(status == PlayerStatusEnum.Disconnected, card.Disconnected);
        // Greyed and closed to clicks: a seat that is out offers no action.
        Assert.True(card.OutOfPlay);
        Assert.False(card.IsInteractive);
        // A mark that spilled over to a neighbour fails here, as the remaining slots must be
        // unmarked and still take clicks.
        Assert.All(match.Overlay.Strip.Cards.Where(c => c != card), c => Assert.False(c.Bankrupt || c.Disconnected || c.OutOfPlay || !c.IsInteractive));
    }

    [Fact]
    public void BeforeTheSlotsAreFilledTheStripStaysHidden()
    {
        using var match = new OverlayMatch();
        match.UntilTurnOrder();
        match.Run(1.0);

        // Confirms the premise first: with no slot data in the rules, a hidden strip is the
        // expected state even a second into this phase.
        Assert.Empty(match.Rules.players);
        Assert.False(match.Overlay.Strip.IsOpen);
        Assert.Equal(0f, match.Overlay.Strip.Alpha);
    }
}
