using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Rules;
using Quarvo.Services;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Screens;

/// <summary>
/// The match: the 3D board under its camera, and the controls over it. Gathers what the rules
/// side shows (the tiles' views, the map, the pawns, the dice, the match camera)
/// and hands it to the renderers; it changes no game state except through the controls' and the
/// tiles' own operations.
/// </summary>
public sealed class BoardScreen : IScreen
{
    private readonly BoardSceneRenderer scene = new();
    private readonly BoardCamera camera = new();
    private readonly BoardCameraPointer cameraPointer = new();
    private readonly List<PawnView> pawns = new();
    private readonly List<DiceThrowing> dice = new();
    private readonly MatchOverlay overlay;
    private readonly Panels.Property.PropertyOverlay property;
    private readonly RulesPanel rules;
    private readonly Button menu;
    private readonly ReplayBadge replay;
    private readonly Panels.Break.BreakPanel tipBreak;

    public BoardScreen()
    {
        menu = Ui.Add(new Button("", () => InterfaceController.instance?.ToggleOptions())
        {
            Bounds = new Rectangle(32, 32, 200, UiTheme.ButtonHeight),
            Style = ButtonStyle.Secondary,
        });
        replay = Ui.Add(new ReplayBadge());
        overlay = new MatchOverlay(Ui);
        // Over the turn panels, so the card viewer covers everything.
        property = new Panels.Property.PropertyOverlay(Ui) { SlotAnchor = overlay.Strip.SlotAnchor };
        // Over everything: it opens from the options, which it covers.
        rules = Ui.Add(new RulesPanel(() => InterfaceController.instance?.CloseRules()));
        // A tip break (the end card's bonus) covers even the rules page; its skip works in a replay too.
        tipBreak = Ui.Add(new Panels.Break.BreakPanel { Watchable = true });
        // While a recording plays, these only change how it is watched; every other control only watches.
        foreach (var watchable in new Widget[] { menu, replay, rules, overlay.Speed, overlay.Log, overlay.Options, overlay.Win, overlay.Lose })
            watchable.Watchable = true;
        overlay.Dock.KeepClearOf(property.Modes);
        // The shots keep clear of the open match log at the right edge.
        Hud.Hug(overlay.Log.Card, HudEdge.Right);
    }

    public UiRoot Ui { get; } = new();

    /// <summary>The part of the screen the HUD leaves free, where the camera frames its shots; a panel along an edge may join it.</summary>
    public HudFrame Hud { get; } = new();

    /// <summary>Builds the next part of the 3D scene ahead of the board's first showing; call in an idle frame, after presenting it.</summary>
    /// <returns>Whether parts are left to build.</returns>
    public bool BuildStep() => scene.BuildStep();

    public void Enter()
    {
        camera.Reset();
        cameraPointer.Reset();
        menu.Text = GameMultiLang.GetTraduction("BOARD_MENU");
    }

    public void Update(float realDelta)
    {
        var watching = MatchActions.instance is { replayingFor: not 0 };
        foreach (var widget in Ui.Widgets) widget.WatchOnly = watching;
        // The fast-forward of the options is the recorded match's own; the pills set the replay's pace.
        overlay.Options.Speed.WatchOnly = watching;
        overlay.Refresh();
        property.Refresh();
        rules.Refresh(GameController.instance?.currentGame == null ? null : InterfaceController.instance?.rulesPage);
        // Escape goes through the match's back key, which closes the page first.
        rules.Feed(RulesInput.Read() with { Close = false });
        replay.Refresh();
        tipBreak.Refresh(Services.Ads.BreakService.instance?.card);
        // Over the log the wheel scrolls it; the board takes the wheel only where no panel is.
        overlay.Log.Wheel(Ui.PointerPosition, Raylib.GetMouseWheelMove());
        GatherDice();
        cameraPointer.EndFrame(CameraController.instance?.input);
        if (CameraController.instance is { } matchCamera) Hud.Write(matchCamera.frame, Ui.Size);
        camera.Update(realDelta, CameraController.instance);
        PlaceDiceTotal();
        scene.Prepare(Look(), Tiles());
        GatherPawns();
    }

    /// <summary>
    /// The pointer over the board: a drag pans the camera and the wheel zooms it; a click (pressed
    /// and released on the scene without a drag) taps the tile under it, or skips the opening while it plays.
    /// </summary>
    public void ScenePointer(PointerState pointer)
    {
        if (!cameraPointer.Feed(pointer, Raylib.GetMouseWheelMove(), CameraController.instance?.input, Ui.Size)) return;
        if (App.OpeningSkipInput.Take(true)) return;
        var id = TileUnder(pointer.Position);
        if (id > 0) MatchActions.TapTile(id);
    }

    public void DrawScene()
    {
        Raylib.ClearBackground(scene.Background);
        scene.Draw(camera.Camera, Tiles(), pawns, dice);
    }

    public void Draw(UiDrawContext context) => Ui.Draw(context);

    public void Dispose() => scene.Dispose();

    // The tile whose face is under a canvas point: the ray through it meets the board's surface. The
    // canvas covers the window at one scale, so the point's share of the canvas is its share of the picture.
    private int TileUnder(Vector2 canvasPoint)
    {
        var ray = Raylib.GetScreenToWorldRayEx(canvasPoint, camera.Camera, (int)MathF.Round(Ui.Size.X), (int)MathF.Round(Ui.Size.Y));
        if (MathF.Abs(ray.Direction.Y) < 1e-5f) return 0;
        var t = (BoardLayout.SurfaceY - ray.Position.Y) / ray.Direction.Y;
        if (t <= 0) return 0;
        var hit = ray.Position + ray.Direction * t;
        return BoardLayout.TileAt(hit.X, hit.Z);
    }

    // The throw's total stands by the dice as this frame's camera sees them.
    private void PlaceDiceTotal()
    {
        var size = Ui.Size;
        var view = camera.Camera;
        var record = GameController.instance?.currentGame == null ? null : MatchRecord.instance;
        overlay.DiceTotal.Refresh(record?.diceTotal, GameController.instance?.Host.Clock.Time ?? 0.0, p => DiceTotalBadge.Project(view, p, size), size);
    }

    private static IReadOnlyList<TileController> Tiles() =>
        ScenarioController.instance?.tilesControllers ?? (IReadOnlyList<TileController>)Array.Empty<TileController>();

    private static BoardLookColors Look()
    {
        var map = ScenarioController.instance is { } board ? Inputs.instance?.Scenario(board.scenario) : null;
        return map == null ? BoardLookColors.Default : BoardLookColors.From(map);
    }

    private void GatherDice()
    {
        dice.Clear();
        var engine = GameController.instance;
        foreach (var die in new[] { engine?.dice1, engine?.dice2 })
            if (die is { IsDestroyed: false }) dice.Add(die);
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
