/*
 * Checks NetworkController between the room service and the menu or match. ScriptedRooms records
 * what the controller asks for, and the tests call the controller's callbacks by hand to play the
 * service's part, so nothing goes over a network. Rig joins the two with a match harness and a log
 * sink. The last test leaves Rig out and uses the harness's own room service, with
 * RecordingCallbacks in the controller's place.
 */
using Quarvo.Lobby;
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Tests.Match;

namespace Quarvo.Tests.Online;

public class NetworkControllerTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            // The harness comes first because NetworkController.instance, used two lines below, is
            // there only once it has been built. The scripted rooms and the sink are property
            // initialisers and already exist.
            Match = new MatchHarness(31);
            Match.Host.Rooms = Rooms;
            Rooms.Callbacks = Network;
            Log.Attach(Lines);
        }

        public MatchHarness Match { get; }

        public ScriptedRooms Rooms { get; } = new();

        public MemoryLogSink Lines { get; } = new();

        public NetworkController Network => NetworkController.instance!;

        public bool Logged(LogLevel level, string line) => Lines.Lines.Contains((level, line));

        public void Dispose()
        {
            // The log is shared, so the sink is taken off before the harness goes; later tests
            // then do not write into it.
            Log.Detach(Lines);
            Match.Dispose();
        }
    }

    [Fact]
    public void A_room_is_named_by_the_prefix_and_a_number_and_is_open_for_four_keeping_a_leavers_calls()
    {
        using var rig = new Rig();
        rig.Network.CreateRoom(isPrivate: false);
        rig.Network.CreateRoom(isPrivate: true);

        Assert.All(rig.Rooms.Created, c =>
        {
            Assert.StartsWith(NetworkController.DefaultRoomPrefix, c.Name, StringComparison.Ordinal);
            // Whatever follows the prefix must parse as a whole number from 0 to 99999, so the
            // name can hold nothing else.
            Assert.InRange(int.Parse(c.Name[NetworkController.DefaultRoomPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture), 0, 99_999);
            Assert.True(c.Options.IsOpen);
            Assert.Equal(4, c.Options.MaxPlayers);
            Assert.False(c.Options.CleanupCacheOnLeave);
        });
        // The public room was made first, so visibility reads true and then false: private only
        // means unlisted, as both rooms are open.
        Assert.Equal(new[] { true, false }, rig.Rooms.Created.Select(c => c.Options.IsVisible));
        Assert.Equal("b0ardr0m7", rig.Network.RoomName(7));
    }

    [Fact]
    public void A_failed_random_join_is_logged_and_creates_a_listed_room_whose_creation_registers_the_receiver()
    {
        using var rig = new Rig();
        rig.Network.QuickStart();
        // The scripted rooms do not answer the join, so its failure is reported here by hand, and
        // that makes the controller create a room.
        rig.Network.OnJoinAnyOpenRoomFailed(32760, "no match found");

        Assert.Contains("join random", rig.Rooms.Asked);
        var created = Assert.Single(rig.Rooms.Created);
        Assert.True(created.Options.IsVisible);
        Assert.Contains(rig.Lines.Lines, l => l.Message.Contains("no match found", StringComparison.Ordinal));

        rig.Network.OnCreatedRoom(created.Name);
        Assert.True(rig.Logged(LogLevel.Info, "Room created correctly: " + created.Name));
        // The receiver of remote calls is registered once the room is reported as created, and
        // exactly once.
        Assert.Same(rig.Network.comm, Assert.Single(rig.Rooms.Targets));

        rig.Network.OnCreateRoomFailed(32766, "name taken");
        Assert.True(rig.Logged(LogLevel.Error, "Failed to create room: name taken"));
    }

    [Fact]
    public void Only_the_two_repeat_calls_send_with_their_contract_names_targets_and_arguments()
    {
        using var rig = new Rig();
        // The first two calls send nothing, which is why four calls here leave two records. The
        // order of those records follows the last two.
        rig.Network.SendGameDetails();
        rig.Network.NotifyTurnSwitching();
        rig.Network.AskRepeatGame();
        rig.Network.RepeatGameResponse(true);

        Assert.Equal(2, rig.Rooms.Calls.Count);
        // The question goes to the others only, while the answer below goes to everyone, the
        // sender included.
        Assert.Equal(("RPC_AskRepeatGame", CallAudience.OthersInRoom), (rig.Rooms.Calls[0].Method, rig.Rooms.Calls[0].Target));
        Assert.Empty(rig.Rooms.Calls[0].Arguments);
        Assert.Equal(("RPC_RepeatGameResponse", CallAudience.Everyone), (rig.Rooms.Calls[1].Method, rig.Rooms.Calls[1].Target));
        Assert.Equal(new object[] { true }, rig.Rooms.Calls[1].Arguments);
    }

    [Fact]
    public void Connecting_uses_the_service_address_from_the_settings_and_the_menu_drops_a_connection_when_it_opens()
    {
        using var rig = new Rig();
        rig.Match.Host.Preferences.SetString(NetworkController.RoomServiceKey, "http://127.0.0.1:9/rooms");
        rig.Network.Connect();
        Assert.Equal("connect http://127.0.0.1:9/rooms", rig.Rooms.Asked.Last());

        // The flag is set by hand, since the scripted service does not connect by itself. The trip
        // through a match makes the menu open anew, and that opening is what disconnects.
        rig.Rooms.IsConnected = true;
        rig.Match.QuickMatch().UntilStarted();
        rig.Match.Host.Scenes.Load(Scenes.Menu);
        rig.Match.Host.Frame();
        Assert.Equal("disconnect", rig.Rooms.Asked.Last());
    }

    [Fact]
    public void Connected_while_the_menu_is_open_goes_on_to_the_simulated_search()
    {
        using var rig = new Rig();
        var menu = MenuController.instance!;
        menu.OpenOnlineLobby();
        // The lobby must be open before this callback, because the search starts only from the
        // menu.
        rig.Network.OnConnected();

        Assert.True(rig.Logged(LogLevel.Info, "Connected to the room service, region eu"));
        Assert.True(menu.joiningGame && menu.searchingAnimation);
    }

    /// <summary>
    /// The rows stand on both sides of the limit, which lies between 4 and 6 seconds. A stamp that
    /// cannot be read counts as no recent match, so the loss is reported.
    /// </summary>
    public static TheoryData<string, double?, bool> Stamps => new()
    {
        // name, seconds since the player left a match (null: an unreadable stamp), reported
        { "2 s after leaving a match", 2.0, false },
        { "4 s after", 4.0, false },
        { "6 s after", 6.0, true },
        { "an unreadable stamp", null, true },
    };

    [Theory]
    [MemberData(nameof(Stamps))]
    public void A_lost_room_service_stops_a_running_search_unless_a_match_was_just_left(string _, double? sinceLeft, bool reported)
    {
        using var rig = new Rig();
        var now = new DateTime(2027, 1, 2, 12, 0, 0, DateTimeKind.Utc);
        // The clock is frozen so that the age of the stamp is exact: 4 seconds before noon gives
        // 11:59:56, however slowly the test runs.
        Core.UtcNow = () => now;
        try
        {
            rig.Match.Host.Preferences.SetString(NetworkController.IgnoreDisconnectionKey,
                sinceLeft is { } s ? TimeStamps.FormatDateTime(now.AddSeconds(-s)) : "not a date");
            var menu = MenuController.instance!;
            menu.OpenOnlineLobby();
            menu.StartJoinGame();

            rig.Network.OnDisconnected(DisconnectCause.ServerTimeout);

            Assert.True(rig.Logged(LogLevel.Info, "Disconnected: ServerTimeout"));
            Assert.Equal(reported, menu.panelConnectionLost.shown);
            // The search and the lost connection panel exclude each other: a loss that is ignored
            // leaves the search running.
            Assert.Equal(!reported, menu.joiningGame);
        }
        finally
        {
            // The clock is static and outlives this test, so it is put back even when an assertion
            // fails.
            Core.UtcNow = static () => DateTime.UtcNow;
        }
    }

    [Fact]
    public void A_lost_room_service_during_a_match_starts_the_lost_connection_wait()
    {
        using var rig = new Rig();
        rig.Match.QuickMatch().UntilStarted();
        // The quick match is marked as online by hand, so that losing the service matters to it.
        rig.Match.Game.isOnline = true;

        rig.Network.OnDisconnected(DisconnectCause.ClientTimeout);
        Assert.True(rig.Match.Ui.panelDisconnected.shown);
    }

    [Fact]
    public void The_desktop_stand_in_never_connects_and_answers_a_connection_as_an_unreachable_server()
    {
        using var match = new MatchHarness(32);
        var rooms = match.Host.Rooms;
        var network = NetworkController.instance!;
        var lost = new List<DisconnectCause>();
        var forward = new RecordingCallbacks(lost);
        // Replaces the controller as the receiver, so the cause is collected here instead of
        // reaching the menu.
        rooms.Callbacks = forward;

        rooms.Connect("http://127.0.0.1:9/");
        // The answer is awaited over one frame, and exactly one must have come by then.
        match.Host.Frame();

        Assert.Equal(new[] { DisconnectCause.ServerUnreachable }, lost);
        Assert.False(rooms.IsConnected || rooms.InRoom);
        // Without a connection both requests are refused by their return value, with no exception
        // for the caller to handle.
        Assert.False(rooms.CreateRoom(network.RoomName(1), new RoomOptions(true, 4, true, false)));
        Assert.False(network.JoinFriendRoom("b0ardr0m1"));
    }

    private sealed class RecordingCallbacks(List<DisconnectCause> lost) : IRoomCallbacks
    {
        public void OnConnected() => throw new InvalidOperationException("the stand-in never connects");

        public void OnDisconnected(DisconnectCause cause) => lost.Add(cause);

        public void OnJoinedRoom() => throw new InvalidOperationException("the stand-in has no rooms");

        public void OnJoinAnyOpenRoomFailed(short code, string message) { }

        public void OnCreatedRoom(string roomName) => throw new InvalidOperationException("the stand-in has no rooms");

        public void OnCreateRoomFailed(short code, string message) { }

        public void OnLeftRoom() { }
    }
}
