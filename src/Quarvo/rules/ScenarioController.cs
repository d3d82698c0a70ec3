using System.Numerics;
using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Rules;

/// <summary>The board scene's controller: the board shown, its 40 tile views and the dice starting points.</summary>
public sealed class ScenarioController : Component
{
    public static ScenarioController? instance => Single<ScenarioController>.Instance;

    /// <summary>The 40 tile views, in id order.</summary>
    public List<TileController> tilesControllers = new();

    /// <summary>Where the two dice are created, world units: off the near edge, in front of the camera.</summary>
    public Vector3 positionDice1 = new(-5.8f, 0.6f, -1.5f);
    public Vector3 positionDice2 = new(-4.2f, 0.6f, -1.5f);

    /// <summary>Id of the map whose board is shown.</summary>
    public int scenario;

    protected override void Awake()
    {
        if (!ClaimSingle<ScenarioController>()) return;
        for (var id = 1; id <= BoardLayout.TileCount; id++)
        {
            var tileId = id;
            tilesControllers.Add(Host.Create<TileController>(t => t.id = tileId));
        }
    }

    protected override void Start()
    {
        if (GameController.instance == null)
        {
            Host.Scenes.Load(Scenes.Menu);
            return;
        }
        scenario = Core.Player.scenario;
    }

    /// <summary>The view of the tile with that id (first match).</summary>
    public TileController TileView(int id) => tilesControllers.First(t => t.id == id);

    /// <summary>Redraws every tile view.</summary>
    public void RefreshTilesView()
    {
        foreach (var tile in tilesControllers) tile.RefreshData();
    }
}
