/*
 * Plays the local human's turn through the overlay's throw and end-turn buttons and checks that
 * the rules respond. Forced dice and a chosen starting tile make the move predictable, and
 * RunUntil waits for the rules to reach a state before the overlay is read. The other tests cover
 * when the throw button is disabled and what replaces it on a bot's turn.
 */
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Match;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class TurnControlsTests
{
    [Fact]
    public void ClickingTheThrowButtonThrowsAndThePawnMovesByTheDice()
    {
        using var match = new OverlayMatch().MyTurn();
        match.Place(match.Me, 1);
        match.ForceThrows((4, 6));
        match.Frame();
        var throwControl = match.Overlay.Throw;
        Assert.True(throwControl.IsOpen);
        Assert.True(throwControl.Button.Enabled);
        Assert.Equal("Roll the dice", throwControl.Button.Text);

        // Left alone, nothing throws.
        match.Run(2.0);
        // Two idle seconds must leave the dice waiting, which proves that the throw further down
        // comes from the click and not from a timer.
        Assert.False(match.Engine.dice1!.thrown);

        match.ClickShown(throwControl.Button);
        match.RunUntil(() => match.Engine.turnDone && !match.Me.chip!.moving, "the move");

        // The pawn was placed on tile 1 and the forced dice add 4 + 6, so it must stand on tile
        // 11.
        Assert.Equal(11, match.Me.onTile);
        match.Run(0.5);
        Assert.False(throwControl.IsOpen);
    }

    // The rules' actions switch, and whether the dice are already in the air.
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void TheThrowButtonTakesClicksOnlyWhileActionsAreOnAndTheDiceWait(bool actions, bool thrown, bool clickable)
    {
        using var match = new OverlayMatch().MyTurn();
        // The once-a-second refresh would switch the actions back on under the test.
        match.Rules.nextButtonsRefresh = match.Host.Clock.Time + 60;
        match.Rules.EnableActions(actions);
        if (thrown) match.Rules.ThrowDices();
        var dice = match.Engine.dice1;
        match.Frame();

        var button = match.Overlay.Throw.Button;
        Assert.True(match.Overlay.Throw.IsOpen);
        Assert.Equal(clickable, button.Enabled);
        Assert.Equal(clickable ? ButtonVisual.Normal : ButtonVisual.Disabled, button.Visual);
        // With the dice already in the air, thrown is true before any click, so the comparison
        // below could not tell whether the click had an effect.
        if (thrown) return;

        match.ClickShown(button);
        Assert.Equal(clickable, dice!.thrown);
    }

    [Fact]
    public void OnABotsTurnNoThrowButtonIsOfferedOnlyAHintNamingTheBot()
    {
        using var match = new OverlayMatch().MyTurn();
        var bot = match.Bots[0];
        // Hands the turn to the bot by hand. The old dice are finalised first, then currentPlayer
        // and turn are changed together so that they name the same participant, and only then are
        // new dice created.
        match.Engine.FinalizeDices();
        match.Engine.currentPlayer = bot;
        match.Game.turn = bot.turnOrder;
        match.Engine.CreateDices();
        match.Run(0.5);

        // The rules show their dice panel on a bot's turn too, so the overlay cannot open its
        // button from that flag alone; it must also tell whose turn it is.
        Assert.True(match.Rules.panelDiceThrowing.shown);
        Assert.False(match.Overlay.Throw.IsOpen);
        Assert.False(match.Overlay.Throw.Button.IsInteractive);
        Assert.True(match.Overlay.Throw.HintOpen);
        Assert.Equal($"{bot.nickname} is rolling…", match.Overlay.Throw.HintText);
    }

    [Fact]
    public void TheEndTurnButtonShowsOnceTheMoveIsDoneAndItsClickHandsTheTurnOn()
    {
        using var match = new OverlayMatch().MyTurn();
        // From Start to the jail's visitors' side: a landing that asks nothing.
        match.Place(match.Me, 1);
        match.ForceThrows((4, 6));
        match.Frame();
        Assert.False(match.Overlay.EndTurn.IsOpen);

        match.ClickShown(match.Overlay.Throw.Button);
        match.RunUntil(() => match.Rules.panelEndTurn.shown, "the end-turn button");
        // The wait ends as soon as the rules show their panel; one more frame lets the overlay
        // catch up before it is read.
        match.Frame();
        var endTurn = match.Overlay.EndTurn;
        Assert.True(endTurn.IsOpen);
        Assert.Equal("End turn", endTurn.Button.Text);
        // Taken before the click, because the check is on the difference: exactly one more turn
        // played, not two.
        int turnsBefore = match.Engine.turnsPlayed;

        match.ClickShown(endTurn.Button);

        Assert.Equal(turnsBefore + 1, match.Engine.turnsPlayed);
        Assert.NotSame(match.Me, match.Engine.currentPlayer);
        Assert.False(endTurn.IsOpen);
    }
}
