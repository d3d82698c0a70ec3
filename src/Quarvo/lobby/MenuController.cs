using System.Collections;
using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Profile;
using Quarvo.Services;

namespace Quarvo.Lobby;

/// <summary>
/// The menu scene's controller: the profile corner, the choice of a mode, the lobby where bots and
/// the map are chosen, the saved match's prompt, the options, the nickname, the links and the rate
/// prompt. The match being configured is the engine's <see cref="GameController.currentGame"/>.
/// </summary>
public sealed partial class MenuController : Component
{
    /// <summary>Most participants a match takes.</summary>
    public const int MaxParticipants = 4;

    /// <summary>Days after installation before the rate prompt may show, and its stored flag.</summary>
    public const double RateUsAfterDays = 3;
    public const string RatedUsKey = "RATED_US";

    public static MenuController? instance => Single<MenuController>.Instance;

    private static IGamesService GamesService => GameController.instance?.gamesService ?? new OfflineGamesService();

    public readonly PanelState panelGameMode = new() { shown = true };
    public readonly PanelState panelLobby = new();
    public readonly PanelState panelAskContinuePrevGame = new();
    public readonly PanelState panelOptions = new();
    public readonly PanelState panelRateUs = new();

    /// <summary>The four lobby slots.</summary>
    public readonly List<PlayerPreviewInput> playersPreview = Enumerable.Range(0, MaxParticipants).Select(_ => new PlayerPreviewInput()).ToList();

    /// <summary>Profile corner texts and picture.</summary>
    public string coins = "", gems = "", nickname = "";
    public int avatar;

    /// <summary>The map selector: the map's name and picture, and which arrows take taps.</summary>
    public string mapName = "";
    public string mapImage = "";
    public bool mapPrevious, mapNext;

    /// <summary>The start control: shown for an offline match, taking taps with two or more participants.</summary>
    public bool startVisible, startEnabled;

    /// <summary>The leaderboards control, shown only while signed in.</summary>
    public bool leaderboardsVisible;

    /// <summary>The option icons' opacity: 1 on, 0.3 off.</summary>
    public float optionsSoundAlpha = 1f, optionsMusicAlpha = 1f;

    /// <summary>Game times of the next periodic refreshes.</summary>
    public double heavyRefresh, superHeavyRefresh;

    /// <summary>Shared with the online search.</summary>
    public bool joiningGame, countdownRunning;

    protected override void Awake() => ClaimSingle<MenuController>();

    protected override void Start()
    {
        Host.Clock.TimeScale = 1f;
        Host.Device.TargetFrameRate = 60;
        RefreshUI();
        RefreshFreeCoinsStuff();
        NetworkController.instance?.Disconnect();
        if (GameController.instance != null) GameController.instance.currentGame = null;
        RefresOptionsMenu();
        CheckRateUs();
        ShowStoreNotice();
    }

    protected override void FixedUpdate()
    {
        ExpirePopUps();
        if (Clock.Time >= heavyRefresh)
        {
            heavyRefresh = Clock.Time + 1;
            RefreshUI();
            RefreshFreeCoinsStuff();
            ShowStoreNotice();
        }
        if (Clock.Time >= superHeavyRefresh)
        {
            superHeavyRefresh = Clock.Time + 10;
            leaderboardsVisible = GamesService.SignedIn;
        }
    }

    /// <summary>The profile corner: coins, gems, avatar and nickname.</summary>
    public void RefreshUI()
    {
        var player = Core.Player;
        coins = player.coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        gems = player.gems.ToString(System.Globalization.CultureInfo.InvariantCulture);
        avatar = player.avatar;
        nickname = player.nickname;
    }

    /// <summary>The saved match's prompt was opened by the quick match, so "New match" starts one rather than the lobby.</summary>
    public bool quickMatchAsked;

    /// <summary>A quick match: the local player against three Medium bots, on the profile's map; a saved match is offered first.</summary>
    public void Play()
    {
        if (Core.HasSavedGame())
        {
            quickMatchAsked = true;
            panelAskContinuePrevGame.Show(Clock.Time);
            return;
        }
        StartQuickMatch();
    }

    /// <summary>Starts the quick match at once, asking nothing.</summary>
    public void StartQuickMatch()
    {
        CreateNewGame(false);
        for (var i = 0; i < MaxParticipants - 1; i++) AddCPU();
        StartGame();
    }

    /// <summary>Starts configuring a new match holding only the local player.</summary>
    public void CreateNewGame(bool online) => GameController.instance!.CreateNewGame(online);

    /// <summary>The match against bots: offers to continue a saved match, or opens the lobby with a new one.</summary>
    public void CheckIfPrevGamePending()
    {
        if (Core.HasSavedGame())
        {
            quickMatchAsked = false;
            panelAskContinuePrevGame.Show(Clock.Time);
            return;
        }
        PlayAudio(SoundType.Click);
        CreateNewGame(false);
        panelLobby.Show(Clock.Time);
        panelGameMode.Hide();
        RefreshGamePreview();
    }

    /// <summary>Continues the saved match: the board opens with no match, and the set-up restores it.</summary>
    public void LoadPreviousGame()
    {
        PlayAudio(SoundType.Click);
        panelAskContinuePrevGame.Hide();
        // A match left configured in the lobby must not be set up instead of the saved one.
        GameController.instance!.currentGame = null;
        Host.Scenes.Load(Scenes.Board);
    }

    /// <summary>Discards the saved match for a new one: the quick match when it asked, else the lobby.</summary>
    public void ClearPrevGame()
    {
        PlayAudio(SoundType.GoBackOrClose);
        Core.DeleteSavedGame();
        panelAskContinuePrevGame.Hide();
        if (quickMatchAsked)
        {
            quickMatchAsked = false;
            StartQuickMatch();
            return;
        }
        CreateNewGame(false);
        panelLobby.Show(Clock.Time);
        panelGameMode.Hide();
        RefreshGamePreview();
    }

    /// <summary>Back from the lobby to the choice of a mode; the match being configured is dropped.</summary>
    public void CloseLobby()
    {
        PlayAudio(SoundType.GoBackOrClose);
        panelLobby.Hide();
        panelGameMode.Show(Clock.Time);
        GameController.instance!.currentGame = null;
    }

    /// <summary>
    /// Adds a Medium bot named after its rank among the bots, with an avatar and a pawn nobody at
    /// the table has (<see cref="BotCosmetics"/>); nothing when the match is full.
    /// </summary>
    public void AddCPU()
    {
        var game = GameController.instance!.currentGame;
        if (game == null || game.players.Count >= MaxParticipants) return;
        game.players.Add(new PlayerBasic
        {
            id = NewParticipantId(game),
            bot = true,
            difficulty = (int)IADiff.Medium,
            onTile = 1,
            status = PlayerStatusEnum.Playing,
            avatar = BotCosmetics.Avatar(game, Inputs.instance),
            skin = BotCosmetics.Pawn(game, Inputs.instance),
            nickname = "CPU" + (game.players.Count(p => p.bot) + 1),
        });
        RefreshGamePreview();
    }

    /// <summary>Removes the participant in slot <paramref name="index"/>; the bots left are renamed CPU1, CPU2, … in order.</summary>
    public void RemoveCPU(int index)
    {
        var game = GameController.instance!.currentGame;
        if (game == null || index < 0 || index >= game.players.Count || !game.players[index].bot) return;
        game.players.RemoveAt(index);
        var rank = 0;
        foreach (var bot in game.players.Where(p => p.bot)) bot.nickname = "CPU" + ++rank;
        RefreshGamePreview();
    }

    /// <summary>The bot in slot <paramref name="index"/> gets the next difficulty: Medium → Hard → Easy → Medium.</summary>
    public void ChangeDifficultyCPU(int index)
    {
        var game = GameController.instance!.currentGame;
        if (game == null || index < 0 || index >= game.players.Count || !game.players[index].bot) return;
        var bot = game.players[index];
        bot.difficulty = bot.difficulty + 1 > (int)IADiff.Hard ? (int)IADiff.Easy : bot.difficulty + 1;
        PlayAudio(SoundType.Click);
        RefreshGamePreview();
    }

    /// <summary>Fills the four slots, the start control and the map selector from the match being configured.</summary>
    public void RefreshGamePreview()
    {
        var game = GameController.instance?.currentGame;
        foreach (var slot in playersPreview) slot.holder = false;
        if (game == null) return;
        for (var i = 0; i < playersPreview.Count; i++)
        {
            var slot = playersPreview[i];
            if (i < game.players.Count)
            {
                var p = game.players[i];
                slot.holder = slot.mainContent = true;
                slot.addIA = false;
                slot.name = p.nickname;
                slot.local = p.id == Core.Player.id;
                slot.removeIA = slot.holderDifficultyIA = p.bot && !game.isOnline;
                slot.difficulty = GameMultiLang.GetTraduction("DIFFICULTY_" + p.difficulty.ToString(System.Globalization.CultureInfo.InvariantCulture));
                slot.avatar = p.avatar;
                slot.skin = p.skin;
            }
            else if (!game.isOnline)
            {
                slot.holder = slot.addIA = true;
                slot.mainContent = slot.removeIA = slot.holderDifficultyIA = slot.local = false;
            }
        }
        mapName = Inputs.instance?.Scenario(Core.Player.scenario)?.name ?? "";
        startVisible = !game.isOnline;
        startEnabled = game.players.Count > 1;
        RefreshOnlinePreview(game);
        RefreshCurrentMapStatus();
    }

    /// <summary>Chooses the next (+1) or previous (−1) owned map; the choice is kept in the profile.</summary>
    public void ChangeMap(int change)
    {
        var owned = OwnedMaps();
        var current = Core.Player.scenario;
        var next = change > 0 ? owned.FirstOrDefault(m => m.id > current)
            : change < 0 ? owned.LastOrDefault(m => m.id < current)
            : null;
        if (next != null)
        {
            Core.Player.scenario = next.id;
            Core.SaveSettingChange();
            PlayAudio(SoundType.Click);
        }
        RefreshGamePreview();
    }

    /// <summary>Which map arrows take taps, and the map's picture.</summary>
    public void RefreshCurrentMapStatus()
    {
        var owned = Core.Player.scenariosPurchased;
        var current = Core.Player.scenario;
        mapNext = owned.Count > 0 && current < owned.Max();
        mapPrevious = owned.Count > 0 && owned.Min() < current;
        var map = Inputs.instance?.Scenario(current);
        mapImage = map?.image ?? "";
        mapName = map?.name ?? "";
    }

    private static List<ScenarioInput> OwnedMaps() =>
        Inputs.instance?.scenarios.Where(s => Core.Player.scenariosPurchased.Contains(s.id)).ToList() ?? new List<ScenarioInput>();

    /// <summary>Opens the board, where the match is set up.</summary>
    public void StartGame()
    {
        var game = GameController.instance?.currentGame;
        if (game != null && game.players.Count < 2) return;
        PlayAudio(SoundType.Click);
        Host.Scenes.Load(Scenes.Board);
    }

    /// <summary>Plays a sound at full volume.</summary>
    public void PlayAudio(SoundType clip) => Speaker.instance?.PlayAudio(clip);

    // Drawn until unique in the match and different from the profile's id, so no two seats share one.
    private int NewParticipantId(Game game)
    {
        int id;
        do id = GameController.instance!.Streams.Ids.Range(1, 1_000_000_000);
        while (id == Core.Player.id || game.players.Any(p => p.id == id));
        return id;
    }
}
