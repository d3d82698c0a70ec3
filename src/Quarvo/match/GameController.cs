using System.Collections;
using System.Numerics;
using Quarvo.Content;
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Match;

/// <summary>
/// The match engine. One for the life of the program: created with the menu, kept across scenes;
/// it loads the profile at start and sets up each match when the board loads.
/// </summary>
public sealed partial class GameController : Component
{
    /// <summary>Preferences key of the offline game speed.</summary>
    public const string GameSpeedKey = "GAMESPEED";

    /// <summary>Preferences key of the saved match.</summary>
    public const string SavedGameKey = "GDATA";

    /// <summary>Starting cash of every participant of a new match.</summary>
    public const int StartingMoney = 1500;

    public static GameController? instance => Single<GameController>.Instance;

    /// <summary>The match being played or configured; null before the first match and after leaving one.</summary>
    public Game? currentGame;

    public PlayerBasic? currentPlayer;

    /// <summary>The tile on which the current participant's latest movement ends.</summary>
    public Tile? currentTile;

    /// <summary>Values read from the two dice of the current throw, 1 to 6; 0 until read.</summary>
    public int dice1Result;
    public int dice2Result;

    public ViewModeEnum viewMode = ViewModeEnum.Normal;

    public bool turnDone;

    /// <summary>While true no Start-tile bonus is paid to anyone.</summary>
    public bool ignoreStartReward;

    /// <summary>Tiles bought this turn whose price was not paid at once.</summary>
    public List<int> tempAuctionRestrictor = new();

    /// <summary>False while a board is being set up; true from the end of the opening until the end panel.</summary>
    public bool gameStarted;

    /// <summary>The screen sleep setting before the program turned sleep off; put back at quit.</summary>
    public int prevSleepTimeout;

    /// <summary>Where the opening presentation stands.</summary>
    public OpeningStage openingStage => setUp.openingStage;

    /// <summary>New and restored matches brought onto the board.</summary>
    public MatchSetUp setUp => matchSetUp ??= new MatchSetUp(this);

    private MatchSetUp? matchSetUp;

    /// <summary>Sound-effect volume, 0 or 1, from the profile's switch.</summary>
    public float soundVolume = 1f;

    /// <summary>Music volume, 0 or the music player's volume, from the profile's switch.</summary>
    public float musicVolume = AudioSettings.MusicVolume;

    private Action<int>? sceneLoaded;
    private MatchRandom? streams, noMatch;
    private Game? streamsOf;

    protected override void Awake()
    {
        Host.Device.TargetFrameRate = 60;
        if (!Host.Preferences.HasKey(GameSpeedKey)) Host.Preferences.SetFloat(GameSpeedKey, 1f);
        KeepAcrossScenes();
        if (!ClaimSingle<GameController>()) return;
        prevSleepTimeout = Host.Device.SleepTimeout;
        Host.Device.SleepTimeout = Device.NeverSleep;
        sceneLoaded = OnSceneLoaded;
        Host.Scenes.Loaded += sceneLoaded;
        Core.InitPlayer();
        // A stored profile may name items this build's catalogue lacks; set-up must never miss one.
        Core.RepairCatalogueIds(Core.Player, Inputs.instance!.Has);
        Log.Info($"profile {Core.Player.nickname} (id {Core.Player.id}) loaded");
    }

    protected override void Start()
    {
        RefreshSoundStatus();
        CheckDailyReward();
        InitLogin();
    }

    protected override void OnDestroy()
    {
        if (sceneLoaded != null) Host.Scenes.Loaded -= sceneLoaded;
    }

    /// <summary>The local human: the first participant whose id is the profile's.</summary>
    public PlayerBasic? Me() => currentGame?.players.FirstOrDefault(p => p.id == Core.Player.id);

    /// <summary>Starts configuring a new match with the local human as its only participant.</summary>
    public void CreateNewGame(bool isOnline)
    {
        viewMode = ViewModeEnum.Normal;
        currentGame = new Game
        {
            seed = NewMatchSeed(),
            isOnline = isOnline,
            turn = -1,
            players = { Core.PlayerConverter(Core.Player, false, 0) },
        };
    }

    /// <summary>
    /// The random streams of <see cref="currentGame"/>, from its seed; before the first match and
    /// between matches, streams of the run's own that no match shares.
    /// </summary>
    public MatchRandom Streams
    {
        get
        {
            var game = currentGame;
            if (game == null) return noMatch ??= new MatchRandom(Host.Stream("no match").Seed);
            // A new or restored match starts its streams afresh, even on a seed seen before.
            if (streams == null || streamsOf != game || streams.Seed != game.seed)
            {
                streams = new MatchRandom(game.seed);
                streamsOf = game;
            }
            return streams;
        }
    }

    // The menu's stream seeds each match, so a run's seed and the same clicks give the same matches.
    internal ulong NewMatchSeed() => Host.Stream("menu").NextULong();

    /// <summary>Adds a participant made from <paramref name="player"/>.</summary>
    public void AddPlayer(Player player) => currentGame!.players.Add(Core.PlayerConverter(player, false, 0));

    /// <summary>The board position of pawn slot <paramref name="playerIndex"/> on tile <paramref name="id"/>.</summary>
    public Vector3 GetTilePosition(int id, int playerIndex)
    {
        var view = ScenarioController.instance!.TileView(id);
        if (playerIndex < 0 || playerIndex >= view.playerPositions.Count)
            throw new ArgumentOutOfRangeException(nameof(playerIndex), $"tile {id} has no pawn slot {playerIndex}");
        return view.playerPositions[playerIndex];
    }

    /// <summary>Applies the profile's sound and music switches.</summary>
    public void RefreshSoundStatus()
    {
        soundVolume = Core.Player.useSound ? 1f : 0f;
        musicVolume = Core.Player.useMusic ? AudioSettings.MusicVolume : 0f;
    }

    /// <summary>A time scale the run holds the board at whatever the stored speed (the window's --time-scale, or a replay of it); null for none.</summary>
    public float? forcedTimeScale;

    /// <summary>Applies the stored game speed: 1 online, in the menu or below 1; the forced time scale on the board when there is one.</summary>
    public void SetGameSpeed()
    {
        var speed = Host.Preferences.GetFloat(GameSpeedKey, 1f);
        var plain = speed < 1f || (currentGame?.isOnline ?? false) || Host.Scenes.Active <= Scenes.Menu;
        // Applied from the very step the board is set up, so a recording and its replay agree on every step.
        if (forcedTimeScale is float forced && Host.Scenes.Active == Scenes.Board) Host.Clock.TimeScale = forced;
        else Host.Clock.TimeScale = plain ? 1f : speed;
    }

    /// <summary>Applies the stored game speed after <paramref name="delay"/> real seconds (the game may be paused meanwhile).</summary>
    public void SetGameSpeedDelayed(float delay) => StartRoutine(SpeedAfter(delay));

    private IEnumerator SpeedAfter(float delay)
    {
        yield return new WaitForRealSeconds(delay);
        SetGameSpeed();
    }

    /// <summary>The frame and the game time at which the board of the current match was set up.</summary>
    public long matchStartFrame;
    public double matchStartTime;

    /// <summary>Steps since the board of the current match was set up: the clock replays and records count in.</summary>
    public long MatchStep => Clock.FrameCount - matchStartFrame;

    /// <summary>Game seconds since the board of the current match was set up: the time of its event lines.</summary>
    public double MatchTime => Clock.Time - matchStartTime;

    /// <summary>The participants in the order they were seated before the turn-order shuffle; a replay seats them so again.</summary>
    public IReadOnlyList<PlayerBasic> seatsAsSetUp => setUp.seatsAsSetUp;

    private void OnSceneLoaded(int index)
    {
        gameStarted = false;
        matchOver = false;
        DropRewardPanelsOfOtherScenes(index);
        if (index <= Scenes.Menu) return;
        matchStartFrame = Clock.FrameCount;
        matchStartTime = Clock.Time;
        SetGameSpeed();
        if (currentGame != null && ScenarioController.instance != null) setUp.SetUpNewMatch();
        else if (currentGame == null && ScenarioController.instance != null && Core.ReadSavedGame() is { } saved) RestoreSavedMatch(saved);
    }
}
