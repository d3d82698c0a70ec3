namespace Quarvo.Platform;

/// <summary>What a room service reports back, each on the main thread.</summary>
public interface IRoomCallbacks
{
    void OnConnected();

    void OnDisconnected(DisconnectCause cause);

    void OnJoinedRoom();

    void OnJoinAnyOpenRoomFailed(short code, string message);

    void OnCreatedRoom(string roomName);

    void OnCreateRoomFailed(short code, string message);

    void OnLeftRoom();
}
