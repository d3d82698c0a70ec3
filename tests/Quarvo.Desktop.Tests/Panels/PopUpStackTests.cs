/*
 * Follows pop-ups from their creation through the rules to their removal from the overlay's stack.
 * Both tests create pop-ups at known moments and then run the match up to points computed from
 * PopUpSeconds, so the checks depend on each toast's exact age and change with any added wait.
 */
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class PopUpStackTests
{
    [Fact]
    public void PopUpsStackNewestFirstWithoutOverlappingAndLeaveWhenTheirLifeEnds()
    {
        using var match = new OverlayMatch().MyTurn();
        var colours = new[] { PopUpColors.Normal, PopUpColors.Alert, PopUpColors.Negative, PopUpColors.Positive };
        foreach (var colour in colours)
        {
            match.Rules.CreatePopUp(colour.ToString(), colour);
            // The 0.2 s steps give each pop-up an age of its own: after the further second below,
            // they are 1.8, 1.6, 1.4 and 1.2 s old.
            match.Run(0.2);
        }
        match.Run(1.0);

        var toasts = match.Overlay.PopUps.Toasts;
        Assert.Equal(colours.Reverse().Select(c => c.ToString()), toasts.Select(t => t.Message.textToShow));
        for (int i = 1; i < toasts.Count; i++)
        {
            var above = toasts[i - 1].AbsoluteBounds;
            Assert.True(toasts[i].AbsoluteBounds.Y >= above.Y + above.Height, $"pop-up {i} overlaps the one above it");
        }
        Assert.All(toasts, t => Assert.True(t.AbsoluteBounds.X + t.Bounds.Width <= UiTheme.CanvasWidth));
        // Backgrounds tell the kinds apart.
        Assert.Equal(colours.Length, toasts.Select(t => PopUpToast.FillFor(t.Message.colorToShow)).Distinct().Count());

        // The oldest, 1.8 s old now, goes first, at the end of its life; the next is 0.2 s younger.
        match.Run(InterfaceController.PopUpSeconds - 1.8 + 0.05);
        // The oldest is now 0.05 s past its life and the next still has 0.15 s left. The
        // collection fetched earlier is read again, so the test relies on the stack updating it in
        // place.
        Assert.Equal(colours.Length - 1, toasts.Count);
        Assert.DoesNotContain(toasts, t => t.Message.textToShow == colours[0].ToString());
        match.Run(1.0);
        Assert.Empty(toasts);
    }

    [Fact]
    public void APopUpFadesOutOverTheEndOfItsLife()
    {
        using var match = new OverlayMatch().MyTurn();
        match.Rules.CreatePopUp("hello", PopUpColors.Normal);
        match.Run(1.0);
        var toast = Assert.Single(match.Overlay.PopUps.Toasts);
        Assert.Equal(1f, toast.Opacity);

        // Stops half of LeaveSeconds before the end of the toast's life, where the opacity must be
        // strictly between clear and full.
        match.Run(InterfaceController.PopUpSeconds - 1.0 - PopUpToast.LeaveSeconds / 2f);

        Assert.InRange(toast.Opacity, 0.01f, 0.99f);
    }
}
