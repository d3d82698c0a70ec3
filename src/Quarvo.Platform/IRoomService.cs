namespace Quarvo.Platform;

/// <summary>
/// A hosted real-time room service: a connection, rooms of a few players, and remote calls by name.
/// Operations only ask; the answers come back through <see cref="IRoomCallbacks"/> on the main thread.
/// No match data travels through it.
/// </summary>
public interface IRoomService
{
    /// <summary>True while connected to the service.</summary>
    bool IsConnected { get; }

    /// <summary>True while in a room.</summary>
    bool InRoom { get; }

    /// <summary>True when this client hosts its room.</summary>
    bool HostsRoom { get; }

    /// <summary>The service region connected to, or empty.</summary>
    string Region { get; }

    /// <summary>Where answers are sent; set by the layer over the service.</summary>
    IRoomCallbacks? Callbacks { get; set; }

    /// <summary>Connects to the service at <paramref name="address"/>.</summary>
    void Connect(string address);

    void Disconnect();

    /// <summary>Asks to join any open room.</summary>
    void JoinAnyOpenRoom();

    /// <summary>Asks to create a room; false when the request could not be sent.</summary>
    bool CreateRoom(string name, RoomOptions options);

    /// <summary>Asks to join the room <paramref name="name"/>; false when the request could not be sent.</summary>
    bool JoinRoom(string name);

    void LeaveRoom();

    /// <summary>Registers an object to receive the room's remote calls.</summary>
    void ListenForCalls(object target);

    /// <summary>Sends the remote call <paramref name="method"/> to <paramref name="target"/> with its arguments.</summary>
    void Call(string method, CallAudience target, params object[] arguments);
}
