/*
 * Checks the three ways out of jail, by card, payment or doubles, and the caption that counts the
 * turns there. InJail builds a turn that starts in jail, and the tests then click a button or read
 * the text.
 */
namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class ExitJailPanelTests
{
    /// <summary>
    /// The setup is passed into MyTurn because the jail panel must already be open for these values
    /// when it returns.
    /// </summary>
    private static OverlayMatch InJail(int turnsLeft, int passes, int cash) =>
        new OverlayMatch().MyTurn(m =>
        {
            m.Place(m.Me, 11);
            (m.Me.turnsInJail, m.Me.freeJailCards) = (turnsLeft, passes);
            m.SetCash(m.Me, cash);
        });

    // choice, passes held, cash → whether the click takes, and the passes, cash and jail countdown after it.
    [Theory]
    [InlineData("card", 1, 200, true, 0, 200, 0)]
    [InlineData("pay", 0, 200, true, 0, 150, 0)]
    [InlineData("doubles", 0, 200, true, 0, 200, 2)]
    [InlineData("card", 0, 200, false, 0, 200, 2)]
    [InlineData("pay", 1, 50, false, 1, 50, 2)]
    public void EachWayOutWorksThroughItsButtonOnlyWhileTheRulesEnableIt(string choice, int passes, int cash, bool takes, int passesAfter, int cashAfter, int turnsAfter)
    {
        using var match = InJail(2, passes, cash);
        var panel = match.Overlay.ExitJail;
        Assert.True(panel.IsOpen);
        var button = choice switch
        {
            "card" => panel.CardButton,
            "pay" => panel.PayButton,
            _ => panel.DoublesButton,
        };
        // Holding exactly 50 is not enough for the fee of 50, so that row expects a disabled
        // button.
        Assert.Equal(takes, button.Enabled);

        match.ClickShown(button);
        match.Run(0.5);

        Assert.Equal(!takes, match.Rules.panelExitJailOptions.shown);
        Assert.Equal(!takes, panel.IsOpen);
        // Paying takes 200 to 150 and ends the countdown. Choosing doubles leaves it at 2, since
        // the dice have not been thrown yet.
        Assert.Equal((passesAfter, cashAfter, turnsAfter), (match.Me.freeJailCards, match.Me.money, match.Me.turnsInJail));
        // Once a way out is chosen the dice follow.
        Assert.Equal(takes, match.Overlay.Throw.IsOpen);
    }

    // The countdown reads 3, 2, 1 over the three turns in jail.
    [Theory]
    [InlineData(3, "Turn 1 of 3")]
    [InlineData(2, "Turn 2 of 3")]
    [InlineData(1, "you pay 50$")]
    public void TheCaptionSaysWhichTurnInJailThisIs(int turnsLeft, string expected)
    {
        using var match = InJail(turnsLeft, 0, 200);

        // The turn is 4 less the countdown, so 3 left reads as turn 1. On the last turn the
        // caption names the fee instead.
        Assert.Contains(expected, match.Overlay.ExitJail.Caption);
    }
}
