using Quarvo.Bots;
using Quarvo.Content;
using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Rules;
using Quarvo.Services;
using Quarvo.Services.Ads;
using Quarvo.Trading;

namespace Quarvo;

/// <summary>
/// The composition root of one run: tells the host what each scene is made of. The desktop, the
/// simulator and the test harness all install the game through it.
/// </summary>
public static class GameRoot
{
    /// <summary>Registers the menu and board scenes on <paramref name="host"/>.</summary>
    public static void Install(Host host)
    {
        host.Scenes.Register(Scenes.Menu, h =>
        {
            // The catalogue and the engine live across scenes; on later visits of the menu these
            // second instances discard themselves.
            h.Create<Inputs>();
            h.Create<Speaker>();
            h.Create<GameController>();
            h.Create<NetworkController>();
            // Before the controller, which takes the run's break service as it wakes.
            h.Create<BreakService>();
            h.Create<AdsController>();
            h.Create<MusicController>();
            h.Create<MenuController>();
            h.Create<SessionMemory>();
        });
        host.Scenes.Register(Scenes.Board, h =>
        {
            h.Create<ScenarioController>();
            h.Create<DiceWorld>();
            h.Create<CameraController>();
            h.Create<PlayersOrderingController>();
            h.Create<GameSpeedUtility>();
            h.Create<InterfaceController>();
            h.Create<MatchRecord>();
            h.Create<MatchActions>();
            // The countdowns before the moves they force, which register with them as they wake.
            h.Create<TimerController>();
            h.Create<TimeOutMoves>();
            h.Create<IAController>();
            h.Create<Auction>();
            h.Create<PawnFootsteps>();
            h.Create<DiceKnocks>();
            h.Create<AuctionTicks>();
            h.Create<WalkPathLights>();
        });
    }
}
