namespace Quarvo.Platform;

/// <summary>
/// The desktop's room service: an in-process stand-in that never connects. A connection attempt is
/// answered on the next step as a server out of reach; every room request is refused while not
/// connected, and a remote call goes nowhere. The game never depends on it.
/// </summary>
public sealed class LocalRoomService : IRoomService
{
    private readonly Host host;

    public LocalRoomService(Host host) => this.host = host;

    public bool IsConnected => false;

    public bool InRoom => false;

    public bool HostsRoom => false;

    public string Region => "";

    public IRoomCallbacks? Callbacks { get; set; }

    /// <summary>Remote calls asked for, newest last (none leaves the process).</summary>
    public List<string> Calls { get; } = new();

    public void Connect(string address) =>
        host.Post("room service connection", () => Callbacks?.OnDisconnected(DisconnectCause.ServerUnreachable));

    public void Disconnect()
    {
    }

    public void JoinAnyOpenRoom()
    {
    }

    public bool CreateRoom(string name, RoomOptions options) => false;

    public bool JoinRoom(string name) => false;

    public void LeaveRoom()
    {
    }

    public void ListenForCalls(object target)
    {
    }

    public void Call(string method, CallAudience target, params object[] arguments) => Calls.Add(method);
}
