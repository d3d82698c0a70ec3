using Quarvo.Content;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Screens;

/// <summary>
/// The match: the 3D board under its camera, and the controls over it. Gathers what the rules
/// side shows (the tiles' views, the map, the pawns, the opening presentation's stage) and hands
/// it to the renderers; it changes no game state.
/// </summary>
public sealed class BoardScreen : IScreen
{
    private readonly BoardSceneRenderer scene = new();
    private readonly BoardCamera camera = new();
    private readonly List<PawnView> pawns = new();

    public BoardScreen()
    {
        Ui.Add(new Button("Menu", () => InterfaceController.instance?.ExitGame())
        {
            Bounds = new Rectangle(32, 32, 200, UiTheme.ButtonHeight),
            Style = ButtonStyle.Secondary,
        });
    }

    public UiRoot Ui { get; } = new();

    public void Enter() => camera.Reset();

    public void Update(float realDelta)
    {
        camera.Update(realDelta, GameController.instance?.openingStage ?? OpeningStage.None);
        scene.Prepare(Look(), Tiles());
        GatherPawns();
    }

    public void Draw(UiDrawContext context)
    {
        Raylib.ClearBackground(scene.Background);
        scene.Draw(camera.Camera, Tiles(), pawns);
        Ui.Draw(context);
    }

    public void Dispose() => scene.Dispose();

    private static IReadOnlyList<TileController> Tiles() =>
        ScenarioController.instance?.tilesControllers ?? (IReadOnlyList<TileController>)Array.Empty<TileController>();

    private static BoardLookColors Look()
    {
        var map = ScenarioController.instance is { } board ? Inputs.instance?.Scenario(board.scenario) : null;
        return map == null ? BoardLookColors.Default : BoardLookColors.From(map);
    }

    // Only participants still playing keep a pawn on the board.
    private void GatherPawns()
    {
        pawns.Clear();
        var players = GameController.instance?.currentGame?.players;
        if (players == null) return;
        foreach (var player in players)
        {
            var chip = player.chip;
            if (player.status != PlayerStatusEnum.Playing || chip == null || chip.IsDestroyed) continue;
            var shape = Inputs.instance?.Skin(chip.skin)?.model ?? PawnShape.Cone;
            pawns.Add(new PawnView(chip.position, chip.yaw, chip.tint.ToColor(), shape));
        }
    }
}
