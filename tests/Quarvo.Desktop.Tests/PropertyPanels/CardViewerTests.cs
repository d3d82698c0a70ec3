using Quarvo.Presentation;
using System.Numerics;
using Quarvo.Rules;

namespace Quarvo.Desktop.Tests.PropertyPanels;

[Collection("game")]
public class CardViewerTests
{
    /// <summary>The local human's turn with nothing open, then a tap on a tile as the board gives it.</summary>
    private static PropertyMatch Tapped(int tile)
    {
        var match = new PropertyMatch();
        match.Engine.currentPlayer = match.Me;
        match.Rules.panelDiceThrowing.Hide();
        match.Rules.RefreshBusyStatus();
        ScenarioController.instance!.TileView(tile).Tap();
        match.Run(0.1);
        return match;
    }

    [Fact]
    public void TappingATileInTheNormalModeShowsItsCardOverEverything()
    {
        using var match = Tapped(PropertyMatch.Street);
        var viewer = match.Overlay.Viewer;

        Assert.True(viewer.IsOpen);
        Assert.Same(match.Rules.cardViewer, viewer.CardView.Card);
        Assert.Same(match.Tile(PropertyMatch.Street), viewer.CardView.Card!.tileInfo);
        // Modal: the board under any corner of the screen is out of reach.
        Assert.True(match.Ui.IsBlockedAt(new Vector2(5f, 1075f)));
    }

    // A click anywhere, or on the close button, asks the rules to close; they refuse in the card's first second.
    [Theory]
    [InlineData("backdrop", 1.2, false)]
    [InlineData("card", 1.2, false)]
    [InlineData("close button", 1.2, false)]
    [InlineData("backdrop", 0.3, true)]
    public void AClickAsksTheRulesToCloseTheCard(string where, double wait, bool staysOpen)
    {
        using var match = Tapped(PropertyMatch.Street);
        var viewer = match.Overlay.Viewer;
        match.Run(wait);

        var at = where switch
        {
            "backdrop" => new Vector2(200f, 900f),
            "card" => viewer.CardView.AbsoluteCenter,
            "close button" => viewer.CloseButton.AbsoluteCenter,
            _ => throw new ArgumentOutOfRangeException(nameof(where), where, "unknown spot"),
        };
        match.ClickAt(at);

        Assert.Equal(staysOpen, match.Rules.cardDetail.shown);
        Assert.Equal(staysOpen, viewer.IsOpen);
    }

    [Fact]
    public void InAnEditingModeATapShowsNoCard()
    {
        using var match = new PropertyMatch();
        match.Engine.currentPlayer = match.Me;
        match.Engine.turnDone = true;
        match.Tile(PropertyMatch.Street).owner = match.Me.id;
        match.Rules.panelDiceThrowing.Hide();
        match.Rules.OpenMortgageManaging();
        ScenarioController.instance!.TileView(PropertyMatch.Street).Tap();
        match.Frame();

        Assert.False(match.Overlay.Viewer.IsOpen);
        Assert.False(match.Ui.IsBlockedAt(new Vector2(960f, 540f)));
    }
}
