using Quarvo.Match;

namespace Quarvo.Presentation;

// The camera follows the match through the engine's notices; the engine never moves it.
public sealed partial class CameraController
{
    private GameController? listened;

    // Called from Awake: the engine lives across scenes, so it is there before the board's camera.
    private void Listen(GameController? engine)
    {
        if (engine == null) return;
        listened = engine;
        var n = engine.notices;
        n.OpeningStageChanged += OpeningStageChanged;
        n.OpeningEnded += EndPreview;
        n.MatchRestored += MatchRestored;
        n.TurnBegan += TurnBegan;
        n.ThrowPrepared += StartDiceThrowing;
        n.DiceShown += DiceShown;
        n.PawnWalking += StartFollow;
        n.PawnStopped += StopFollow;
    }

    protected override void OnDestroy()
    {
        if (listened == null) return;
        var n = listened.notices;
        listened = null;
        n.OpeningStageChanged -= OpeningStageChanged;
        n.OpeningEnded -= EndPreview;
        n.MatchRestored -= MatchRestored;
        n.TurnBegan -= TurnBegan;
        n.ThrowPrepared -= StartDiceThrowing;
        n.DiceShown -= DiceShown;
        n.PawnWalking -= StartFollow;
        n.PawnStopped -= StopFollow;
    }

    // The opening: a flight over the board, an orbit, a close look at the first tile, then the
    // wider view the turn-order roll is watched in.
    private void OpeningStageChanged(OpeningStage stage)
    {
        switch (stage)
        {
            case OpeningStage.Preview:
                StartPreviewFlight();
                break;
            case OpeningStage.Orbit:
                DoOrbit(true);
                break;
            case OpeningStage.FirstTile:
                DoOrbit(false);
                ZoomTo(CloseInFieldOfView, 1.5f);
                goToTile = listened!.currentGame!.tiles[0].controller;
                break;
            case OpeningStage.TurnOrder:
                ZoomTo(60f, 1.5f);
                break;
        }
    }

    // A restored match has no opening: the camera has no tile to fly to.
    private void MatchRestored() => goToTile = null;

    private void TurnBegan(PlayerBasic player) => StartDiceThrowing();

    private void DiceShown(bool shown) => throwingDice = shown;
}
