using System.Numerics;
using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class FinishPanelTests
{
    [Theory]
    [InlineData(true, "You win!")]
    [InlineData(false, "Game over")]
    public void TheEndCardIsModalAndItsButtonLeavesTheFinishedMatchForTheMenu(bool win, string title)
    {
        using var match = new OverlayMatch().MyTurn();
        // The turn hand-over ends the match: every bot out, or the local human out.
        if (win) match.Bots.ForEach(b => b.status = PlayerStatusEnum.Bankrupt);
        else match.Me.status = PlayerStatusEnum.Bankrupt;
        match.Engine.NextTurn();
        match.Run(0.6);

        var panel = win ? match.Overlay.Win : match.Overlay.Lose;
        var other = win ? match.Overlay.Lose : match.Overlay.Win;
        Assert.True(panel.IsOpen);
        Assert.False(other.IsOpen);
        Assert.Equal(title, panel.Title);
        Assert.Equal("Back to menu", panel.Button.Text);
        // Nothing beneath the card takes the pointer, not even the strip at the top.
        Assert.Same(panel.Card, match.Ui.HitTest(match.Overlay.Strip.Cards[0].AbsoluteCenter));
        Assert.Same(panel.Card, match.Ui.HitTest(new Vector2(40f, 1040f)));

        match.ClickShown(panel.Button);
        match.Frame();

        Assert.Equal(Scenes.Menu, match.Host.Scenes.Active);
        Assert.Null(match.Engine.currentGame);
        Assert.False(panel.IsOpen);
        Assert.False(match.Overlay.Strip.IsOpen);
    }
}
