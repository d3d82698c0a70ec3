namespace Quarvo.Lobby;

/// <summary>
/// The receiving side of the room's remote calls: the wire contract's names and arguments, each
/// received and left without effect (no match data travels through the room).
/// </summary>
public sealed class CommController
{
    public const string MultiplayerGame = "RPC_MultiplayerGame";
    public const string SendGameDetails = "RPC_SendGameDetails";
    public const string NotifyTurnSwitching = "RPC_NotifyTurnSwitching";
    public const string AskRepeatGame = "RPC_AskRepeatGame";
    public const string RepeatGameResponse = "RPC_RepeatGameResponse";

    /// <summary>Remote calls received, newest last.</summary>
    public int received;

    public void RPC_MultiplayerGame() => received++;

    public void RPC_SendGameDetails(int avatarIndex, int skinIndex) => received++;

    public void RPC_NotifyTurnSwitching(int masterLife, int hostLife, int sticksCount) => received++;

    public void RPC_AskRepeatGame() => received++;

    public void RPC_RepeatGameResponse(bool response) => received++;
}
