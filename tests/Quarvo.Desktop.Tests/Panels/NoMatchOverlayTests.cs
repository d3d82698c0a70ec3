/*
 * Builds the overlay without a running match, in three situations: no game installed, in the menu,
 * and back in the menu after leaving during the roll. Each case steps half a second of frames and
 * then checks that nothing is shown or blocks the pointer.
 */
using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Profile;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class NoMatchOverlayTests
{
    [Theory]
    [InlineData("no game installed")]
    [InlineData("the menu")]
    [InlineData("back in the menu, left during the roll")]
    public void WithNoMatchRunningNothingIsShownOrBlocksThePointer(string where)
    {
        HeadlessHost? host = null;
        var ui = new UiRoot();
        var overlay = new MatchOverlay(ui);
        // Steps input, game and overlay in that order at 60 frames a second. With no game
        // installed host is null, and its step is skipped.
        void Frames(double seconds)
        {
            for (double t = 0; t < seconds; t += 1.0 / 60.0)
            {
                ui.Update(PointerState.Idle(new Vector2(1800f, 60f)), 1f / 60f);
                host?.Frame();
                overlay.Refresh();
            }
        }

        try
        {
            if (where != "no game installed")
            {
                host = new HeadlessHost(5) { RethrowErrors = true };
                GameRoot.Install(host);
                host.Boot(Scenes.Menu);
            }
            if (where == "back in the menu, left during the roll")
            {
                Lobby.MenuController.instance!.Play();
                // Fourteen seconds take the opening as far as the roll; the assertion below
                // confirms that it is on screen before the player leaves.
                Frames(14.0);
                Assert.True(overlay.TurnOrder.IsOpen, "the roll was not on screen when the player left");
                InterfaceController.instance!.ExitGame();
            }
            Frames(0.5);

            Assert.False(overlay.TurnOrder.IsOpen);
            Assert.Equal(0f, overlay.TurnOrder.Alpha);
            Assert.False(overlay.Speed.Visible);
            Assert.False(ui.IsBlockedAt(new Vector2(UiTheme.CanvasWidth / 2f, UiTheme.CanvasHeight / 2f)));
            Assert.False(ui.IsBlockedAt(overlay.Speed.Buttons[0].AbsoluteCenter));
        }
        finally
        {
            host?.Dispose();
            // The player is shared static state, so it is replaced to keep this test's changes
            // from the next one.
            Core.Player = new Player();
        }
    }
}
