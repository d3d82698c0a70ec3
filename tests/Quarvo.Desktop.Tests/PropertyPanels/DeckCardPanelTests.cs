/*
 * Plays cards of the luck and community decks and checks that the matching overlay panel follows
 * them. Rules and overlay each have one panel per deck, so the tests pick the pair by DeckKind and
 * run the same checks on both. A forced card number makes the draw predictable; Open then starts
 * the card, and frames carry it through its turn until the rules hide it. The last test needs no
 * match and looks only at the picture table.
 */
using Quarvo.Desktop.Panels.Cards;
using Quarvo.Desktop.Rendering;
using Quarvo.Presentation;
using Quarvo.Rules;

namespace Quarvo.Desktop.Tests.PropertyPanels;

[Collection("game")]
public class DeckCardPanelTests
{
    // Card 2 of either deck only moves money, so the card plays through and closes without a walk.
    [Theory]
    [InlineData(DeckKind.Luck)]
    [InlineData(DeckKind.Community)]
    public void TheCardShowsItsBackThenTurnsSquashedByTheCosineOfItsTurnToShowItsFace(DeckKind kind)
    {
        using var match = new PropertyMatch();
        match.Engine.currentPlayer = match.Me;
        CardPanel deck = kind == DeckKind.Luck ? match.Rules.luckCard : match.Rules.communityCard;
        var panel = kind == DeckKind.Luck ? match.Overlay.Luck : match.Overlay.Community;
        var other = kind == DeckKind.Luck ? match.Overlay.Community : match.Overlay.Luck;
        deck.forcedCard = () => 2;
        Assert.False(panel.IsOpen);

        deck.Open();
        // These record which phases the loop has seen, because the checks inside it would also
        // pass for a card that never turned.
        bool sawBack = false, sawEdgeOn = false, sawFace = false;
        while (deck.Panel.shown)
        {
            match.Frame();
            // The frame just run may have closed the card, in which case the checks below, which
            // expect an open panel, no longer apply.
            if (!deck.Panel.shown) break;
            Assert.True(panel.IsOpen);
            Assert.False(other.IsOpen);
            Assert.Equal(deck.anverseShown, panel.ShowsFace);
            // The width follows the absolute cosine of the rotation: 1 at 0 degrees, 0.5 at 60 and
            // 0 at 90. Taking the absolute value keeps it from going negative beyond 90.
            Assert.Equal(MathF.Abs(MathF.Cos(deck.rotationY * MathF.PI / 180f)), panel.Squash, 0.0001f);
            sawBack |= !panel.ShowsFace;
            // A squash below 0.5 means the card is turned more than 60 degrees from flat, close
            // enough to count as edge-on.
            sawEdgeOn |= panel.Squash < 0.5f;
            // Number and text are checked only once the face lies flat, with the turn complete.
            if (panel.ShowsFace && deck.rotationY == 0f)
            {
                sawFace = true;
                Assert.Equal(2, panel.Number);
                Assert.Equal(deck.description, panel.Description);
            }
        }

        Assert.True(sawBack && sawEdgeOn && sawFace, $"back {sawBack}, edge-on {sawEdgeOn}, face {sawFace}");
        match.Frame();
        Assert.False(panel.IsOpen);
    }

    [Theory]
    [InlineData(DeckKind.Luck)]
    [InlineData(DeckKind.Community)]
    public void UnderTheCardTheDrawerIsNamedInItsColour(DeckKind kind)
    {
        using var match = new PropertyMatch();
        // A bot draws here, so a panel that named the local human regardless of the current player
        // would fail.
        var bot = match.Bots[0];
        match.Engine.currentPlayer = bot;
        CardPanel deck = kind == DeckKind.Luck ? match.Rules.luckCard : match.Rules.communityCard;
        var panel = kind == DeckKind.Luck ? match.Overlay.Luck : match.Overlay.Community;
        deck.forcedCard = () => 2;

        deck.Open();
        match.Frame();

        Assert.Equal(Quarvo.Services.GameMultiLang.GetTraduction("CARD_DRAWN_BY", bot.nickname), panel.Drawer.Text);
        Assert.Equal(bot.assignedColor.ToColor(), panel.Drawer.Colour);
        Assert.Same(Quarvo.Content.Inputs.instance!.Avatar(bot.avatar), panel.Drawer.Avatar);
    }

    [Theory]
    [InlineData(DeckKind.Luck)]
    [InlineData(DeckKind.Community)]
    public void EveryCardOfADeckHasAPictureOfItsOwn(DeckKind kind)
    {
        // Cards are numbered from 1, and the second argument of Range is a count, so this covers 1
        // up to and including CardPanel.Cards.
        var pictures = Enumerable.Range(1, CardPanel.Cards).Select(card => DeckPictures.PictureOf(kind, card)).ToList();

        // Two cards sharing a picture would make the distinct count smaller than the full one.
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }
}
