using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo.Desktop.Tests.Panels;

[Collection("game")]
public class NoMatchOverlayTests
{
    [Theory]
    [InlineData("no game installed")]
    [InlineData("the menu")]
    [InlineData("back in the menu after a match")]
    public void WithNoMatchRunningNothingIsShownOrBlocksThePointer(string where)
    {
        HeadlessHost? host = null;
        try
        {
            if (where != "no game installed")
            {
                host = new HeadlessHost(5) { RethrowErrors = true };
                GameRoot.Install(host);
                host.Boot(Scenes.Menu);
            }
            if (where == "back in the menu after a match")
            {
                Lobby.MenuController.instance!.Play();
                host!.FastForward(14.0);
                host.Scenes.Load(Scenes.Menu);
                host.Frame();
            }
            var ui = new UiRoot();
            var overlay = new MatchOverlay(ui);

            for (int i = 0; i < 3; i++)
            {
                ui.Update(PointerState.Idle(new Vector2(1800f, 60f)), 1f / 60f);
                overlay.Refresh();
            }

            Assert.False(overlay.TurnOrder.IsOpen);
            Assert.False(overlay.Speed.Visible);
            Assert.False(ui.IsBlockedAt(new Vector2(UiTheme.CanvasWidth / 2f, UiTheme.CanvasHeight / 2f)));
            Assert.False(ui.IsBlockedAt(overlay.Speed.Buttons[0].AbsoluteCenter));
        }
        finally
        {
            host?.Dispose();
            Core.Player = new Player();
        }
    }
}
