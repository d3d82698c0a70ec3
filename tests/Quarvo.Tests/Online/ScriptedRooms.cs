/*
 * Stands in for the room service so that a test can play the server's side by hand. Requests are
 * only written to lists, and connecting or joining changes no state: the test sets IsConnected and
 * InRoom and calls Callbacks itself.
 */
using Quarvo.Platform;

namespace Quarvo.Tests.Online;

/// <summary>A room service that records what it is asked and answers only when a test calls back.</summary>
internal sealed class ScriptedRooms : IRoomService
{
    public bool IsConnected { get; set; }

    public bool InRoom { get; set; }

    public bool HostsRoom => false;

    public string Region => "eu";

    public IRoomCallbacks? Callbacks { get; set; }

    public List<string> Asked { get; } = new();

    public List<(string Name, RoomOptions Options)> Created { get; } = new();

    public List<(string Method, CallAudience Target, object[] Arguments)> Calls { get; } = new();

    public List<object> Targets { get; } = new();

    public void Connect(string address) => Asked.Add("connect " + address);

    public void Disconnect()
    {
        Asked.Add("disconnect");
        // The one request that changes state at once, so a JoinRoom after it returns false until a
        // test sets IsConnected again.
        IsConnected = false;
    }

    public void JoinAnyOpenRoom() => Asked.Add("join random");

    public bool CreateRoom(string name, RoomOptions options)
    {
        // Accepted whatever the connection state, and InRoom stays as it was.
        Created.Add((name, options));
        return true;
    }

    public bool JoinRoom(string name)
    {
        Asked.Add("join " + name);
        return IsConnected;
    }

    public void LeaveRoom() => Asked.Add("leave");

    public void ListenForCalls(object target) => Targets.Add(target);

    public void Call(string method, CallAudience target, params object[] arguments) => Calls.Add((method, target, arguments));
}
