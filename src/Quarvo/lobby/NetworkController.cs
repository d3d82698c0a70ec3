using System.Globalization;
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Profile;

namespace Quarvo.Lobby;

/// <summary>
/// The thin layer over the real-time room service: connect, rooms and a few remote calls. One for
/// the whole run, kept across scenes. Nothing of a match passes through it and no match depends on
/// it; the controls that would call its operations are left unbound.
/// </summary>
public sealed class NetworkController : Component, IRoomCallbacks
{
    /// <summary>Prefix of the names of the rooms this app creates.</summary>
    public const string DefaultRoomPrefix = "b0ardr0m";

    /// <summary>Preferences key of the room service's address, and the address used when none is set.</summary>
    public const string RoomServiceKey = "ROOM_SERVICE";
    public const string DefaultRoomService = "https://rooms.quarvo.example/";

    /// <summary>Preferences key of the moment the player last left a match (a stored date-time text).</summary>
    public const string IgnoreDisconnectionKey = "IGNORE_DISCONNECTION";

    /// <summary>Seconds after leaving a match in which a lost connection is not reported.</summary>
    public const double IgnoreDisconnectionSeconds = 5;

    public static NetworkController? instance => Single<NetworkController>.Instance;

    public string RoomPrefix = DefaultRoomPrefix;

    /// <summary>The receiving side of the room's remote calls.</summary>
    public readonly CommController comm = new();

    private IRoomService Rooms => Host.Rooms;

    protected override void Awake()
    {
        KeepAcrossScenes();
        if (!ClaimSingle<NetworkController>()) return;
        Rooms.Callbacks = this;
    }

    protected override void OnDestroy()
    {
        if (Single<NetworkController>.Instance == this && Rooms.Callbacks == this) Rooms.Callbacks = null;
    }

    /// <summary>Whether the room service is connected.</summary>
    public bool IsConnected => Rooms.IsConnected;

    /// <summary>Connects with the app's settings: the service address from the preferences.</summary>
    public void Connect() => Rooms.Connect(Host.Preferences.GetString(RoomServiceKey, DefaultRoomService));

    public void Disconnect()
    {
        if (Rooms.IsConnected) Rooms.Disconnect();
    }

    public void QuickStart()
    {
        Log.Info("Trying to join a random room...");
        Rooms.JoinAnyOpenRoom();
    }

    /// <summary>Creates an open room of at most 4, listed unless <paramref name="isPrivate"/>, keeping a leaver's cached calls.</summary>
    public void CreateRoom(bool isPrivate)
    {
        var name = RoomName(Host.Stream("rooms").Range(0, 100_000));
        Rooms.CreateRoom(name, new RoomOptions(IsOpen: true, MaxPlayers: 4, IsVisible: !isPrivate, CleanupCacheOnLeave: false));
    }

    /// <summary>The name of a room this app creates: the prefix and a number 0 to 99999 in decimal.</summary>
    public string RoomName(int number) => RoomPrefix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Asks to join the room <paramref name="roomName"/>; whether the request was sent.</summary>
    public bool JoinFriendRoom(string roomName) => Rooms.JoinRoom(roomName);

    public void ExitGame()
    {
        if (Rooms.InRoom) Rooms.LeaveRoom();
    }

    public void CancelWaiting() => ExitGame();

    // Kept in the contract; the match never reports through the room.
    public void SendGameDetails()
    {
    }

    public void NotifyTurnSwitching()
    {
    }

    public void AskRepeatGame() => Rooms.Call(CommController.AskRepeatGame, CallAudience.OthersInRoom);

    public void RepeatGameResponse(bool response) => Rooms.Call(CommController.RepeatGameResponse, CallAudience.Everyone, response);

    public void OnConnected()
    {
        Log.Info("Connected to the room service, region " + Rooms.Region);
        MenuController.instance?.ConnectResult(true);
    }

    /// <summary>
    /// The room service is lost: reported on the menu (stopping a search) and in a match, unless the
    /// player left a match less than 5 s ago, when the menu dropping the connection is expected.
    /// </summary>
    public void OnDisconnected(DisconnectCause cause)
    {
        Log.Info("Disconnected: " + cause);
        if (JustLeftAMatch()) return;
        if (MenuController.instance is { } menu)
        {
            // A running search stops and shows the notice itself; with none the notice shows alone.
            if (menu.joiningGame) menu.Disconnected();
            else menu.panelConnectionLost.Show(menu.Host.Clock.Time);
        }
        InterfaceController.instance?.NotifyDisconnect();
    }

    private bool JustLeftAMatch()
    {
        if (!Host.Preferences.HasKey(IgnoreDisconnectionKey)) return false;
        var now = Core.UtcNow();
        var left = TimeStamps.ParseDateTime(Host.Preferences.GetString(IgnoreDisconnectionKey, ""), now);
        return left is { } stamp && (now - stamp).TotalSeconds < IgnoreDisconnectionSeconds;
    }

    // Whether this client hosts the room is asked and not used: nothing is hosted.
    public void OnJoinedRoom() => _ = Rooms.HostsRoom;

    public void OnJoinAnyOpenRoomFailed(short code, string message)
    {
        Log.Info("Joining a random room failed: " + message);
        CreateRoom(false);
    }

    public void OnCreatedRoom(string roomName)
    {
        Log.Info("Room created correctly: " + roomName);
        Rooms.ListenForCalls(comm);
    }

    public void OnCreateRoomFailed(short code, string message) => Log.Error("Failed to create room: " + message);

    public void OnLeftRoom()
    {
    }
}
