using Quarvo.Platform;

namespace Quarvo.Lobby;

// A stand-in until the casino lands; removed then.
public sealed partial class MenuController
{
    public void OpenCasino() => Log.Info("casino");
}
