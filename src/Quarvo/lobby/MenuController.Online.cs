using System.Collections;
using System.Globalization;
using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Services;

namespace Quarvo.Lobby;

/// <summary>
/// The online lobby and its search: the reachability wait, the simulated search that seats computer
/// opponents one by one, the start countdown, cancelling, and the menu's pop-ups. Every draw comes
/// from the run's online stream, never from a match's.
/// </summary>
public sealed partial class MenuController
{
    /// <summary>Seconds of the start countdown, and the last seconds in which it can no longer be cancelled.</summary>
    public const float CountdownSeconds = 15f;
    public const float CancelLockSeconds = 5f;

    /// <summary>The reachability wait's panel.</summary>
    public readonly PanelState panelConnecting = new();

    /// <summary>The notice that the connection was lost during a search.</summary>
    public readonly PanelState panelConnectionLost = new();

    /// <summary>The searching animation as the search asks for it; <see cref="searchAnimationVisible"/> is what shows.</summary>
    public bool searchingAnimation;

    /// <summary>What the online lobby shows: the searching animation, the countdown's holder and its seconds.</summary>
    public bool searchAnimationVisible, countdownVisible, countdownLabel;
    public string countdownText = "";

    /// <summary>The search control (shown, taking taps), the cancel control and the back control.</summary>
    public bool searchVisible, searchEnabled, cancelVisible, backVisible = true;

    /// <summary>The local player's place in the simulated order of joining (1 to 4), the opponents to come and those seated.</summary>
    public int playerOrder, opponentsToCome, opponentsAdded;

    /// <summary>Game time at which the countdown starts the match.</summary>
    public double countdownEnd;

    /// <summary>The menu's pop-up notices, newest last; each lives <see cref="InterfaceController.PopUpSeconds"/>.</summary>
    public readonly List<PopUpMessage> popUps = new();

    private readonly List<Routine> onlineRoutines = new();

    private RandomSource Online => OnlineStream.Of(Host);

    /// <summary>The online mode: a new online match holding only the local player, in the lobby.</summary>
    public void OpenOnlineLobby()
    {
        PlayAudio(SoundType.Click);
        CreateNewGame(true);
        panelLobby.Show(Clock.Time);
        panelGameMode.Hide();
        backVisible = true;
        cancelVisible = false;
        RefreshGamePreview();
    }

    /// <summary>The search control: check the internet, then search.</summary>
    public void StartJoinGame()
    {
        if (joiningGame || GameController.instance?.currentGame is not { isOnline: true }) return;
        PlayAudio(SoundType.Click);
        joiningGame = true;
        backVisible = false;
        cancelVisible = true;
        panelConnecting.Show(Clock.Time);
        RefreshGamePreview();
        Track(StartRoutine(ReachabilityWait()));
    }

    private IEnumerator ReachabilityWait()
    {
        var (url1, url2) = Core.ReachUrls(Host.Preferences);
        Core.internetStatus = InternetStatus.Evaluating;
        Track(StartRoutine(Core.RefreshInternetStatus(url1, url2)));
        while (Core.internetStatus == InternetStatus.Evaluating) yield return new WaitForSeconds(0.25f);
        if (Core.internetStatus == InternetStatus.Connected)
        {
            yield return new WaitForSeconds(Online.Range(10, 40) / 10f);
            ConnectResult(true);
        }
        else
        {
            yield return new WaitForSeconds(5f);
            ConnectResult(false);
        }
    }

    /// <summary>End of the reachability wait: search on, or report the failure and stop.</summary>
    public void ConnectResult(bool result)
    {
        panelConnecting.Hide();
        if (result)
        {
            Track(StartRoutine(DoJoinGameAnimation()));
            return;
        }
        CreateMenuPopUp(GameMultiLang.GetTraduction("ERROR_CONNECTING"), PopUpColors.Negative);
        StopJoinGame();
    }

    /// <summary>The simulated search: no game now and then, else computer opponents arrive one by one.</summary>
    public IEnumerator DoJoinGameAnimation()
    {
        RefreshGamePreview();
        joiningGame = true;
        searchingAnimation = true;
        RefreshGamePreview();
        if (Online.Range(0, 1000) <= 50)
        {
            yield return new WaitForSeconds(15f);
            CreateMenuPopUp(GameMultiLang.GetTraduction("NO_GAMES_FOUND"), PopUpColors.Alert);
            searchingAnimation = false;
            StopJoinGame();
            yield break;
        }
        playerOrder = Online.Range(0, 1000) <= 700 ? Online.Range(1, 3) : Online.Range(3, 5);
        yield return new WaitForSeconds(Online.Range(50, 120) / 10f);

        searchingAnimation = false;
        Track(StartRoutine(GameStartCountdown()));
        AddOnlinePlayer(playerOrder);
        opponentsToCome = Online.Range(1, 4);
        opponentsAdded = 1;
        while (opponentsAdded < opponentsToCome)
        {
            var wait = opponentsAdded + 1 < playerOrder ? 0f : Online.Range(5, 60) / 10f;
            yield return new WaitForSeconds(wait);
            AddOnlinePlayer(playerOrder);
            opponentsAdded++;
        }
        if (opponentsToCome == 3)
        {
            StopOnlineRoutines();
            countdownRunning = false;
            StartGame();
        }
    }

    /// <summary>The start countdown: 15 s of whole seconds shown, the cancel control gone in the last 5, then the match.</summary>
    public IEnumerator GameStartCountdown()
    {
        countdownEnd = Clock.Time + CountdownSeconds;
        countdownRunning = true;
        countdownLabel = true;
        RefreshGamePreview();
        while (Clock.Time < countdownEnd)
        {
            var left = countdownEnd - Clock.Time;
            if (cancelVisible && left < CancelLockSeconds) cancelVisible = false;
            countdownText = Math.Round(left, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture);
            yield return null;
        }
        countdownRunning = false;
        countdownLabel = false;
        StartGame();
        StopOnlineRoutines();
    }

    /// <summary>Seats one simulated opponent, a computer player, and the local player first when the table lacks them.</summary>
    public void AddOnlinePlayer(int order)
    {
        var game = GameController.instance?.currentGame;
        if (game == null || game.players.Count >= MaxParticipants) return;
        if (!game.players.Any(p => !p.bot) && game.players.Count <= order - 1)
            game.players.Add(Core.PlayerConverter(Core.Player, false, 0));
        var random = Online;
        int id;
        do id = random.Range(1, 1_000_000_000);
        while (id == Core.Player.id || game.players.Any(p => p.id == id));
        game.players.Add(new PlayerBasic
        {
            bot = true,
            id = id,
            difficulty = random.Range(0, 3),
            onTile = 1,
            nickname = RandomName.GetRandomName(random),
            avatar = GetRandomAvatar(),
            skin = GetRandomSkin(),
            status = PlayerStatusEnum.Playing,
        });
        RefreshGamePreview();
    }

    /// <summary>Three in ten opponents wear avatar 1; the others any catalogue avatar, owned by the player or not.</summary>
    public int GetRandomAvatar() => CatalogueDraw(Inputs.instance?.avatars.Select(a => a.id).ToList());

    /// <summary>The same for pawns.</summary>
    public int GetRandomSkin() => CatalogueDraw(Inputs.instance?.skins.Select(s => s.id).ToList());

    private int CatalogueDraw(List<int>? ids)
    {
        var random = Online;
        if (random.Range(0, 1000) < 300 || ids == null || ids.Count == 0) return 1;
        return ids[random.Range(0, ids.Count)];
    }

    /// <summary>Stops the search and its countdown and empties the table, the local player included.</summary>
    public void StopJoinGame()
    {
        StopOnlineRoutines();
        joiningGame = false;
        countdownRunning = false;
        countdownLabel = false;
        searchingAnimation = false;
        panelConnecting.Hide();
        cancelVisible = false;
        backVisible = true;
        ClearAndRefreshGame();
    }

    /// <summary>The cancel control.</summary>
    public void CancelJoinGame()
    {
        if (!cancelVisible) return;
        PlayAudio(SoundType.GoBackOrClose);
        StopJoinGame();
    }

    /// <summary>The map selector refreshed, the participant list emptied, the preview refreshed.</summary>
    public void ClearAndRefreshGame()
    {
        RefreshCurrentMapStatus();
        GameController.instance?.currentGame?.players.Clear();
        RefreshGamePreview();
    }

    /// <summary>The connection was lost during a search: the search stops and says so.</summary>
    public void Disconnected()
    {
        if (!joiningGame) return;
        StopJoinGame();
        panelConnectionLost.Show(Clock.Time);
    }

    /// <summary>Closes the connection-lost notice.</summary>
    public void CloseConnectionLost() => panelConnectionLost.Hide();

    /// <summary>A pop-up notice on the menu.</summary>
    public void CreateMenuPopUp(string textToShow, PopUpColors color) =>
        popUps.Add(new PopUpMessage { textToShow = textToShow, colorToShow = color, createdAt = Clock.Time });

    // The online lobby's controls from the search state; part of the preview.
    private void RefreshOnlinePreview(Game game)
    {
        var online = game.isOnline;
        searchAnimationVisible = online && joiningGame && searchingAnimation && !countdownRunning && !panelConnecting.shown;
        countdownVisible = online && joiningGame && countdownRunning && !panelConnecting.shown;
        searchVisible = online && !countdownRunning && !joiningGame;
        searchEnabled = searchVisible;
    }

    private void ExpirePopUps() => popUps.RemoveAll(p => Clock.Time - p.createdAt >= InterfaceController.PopUpSeconds);

    private void Track(Routine routine)
    {
        onlineRoutines.RemoveAll(r => !r.IsRunning);
        onlineRoutines.Add(routine);
    }

    // Only the search's own routines: the banner and the rate prompt go on.
    private void StopOnlineRoutines()
    {
        foreach (var routine in onlineRoutines) StopRoutine(routine);
        onlineRoutines.Clear();
    }
}
