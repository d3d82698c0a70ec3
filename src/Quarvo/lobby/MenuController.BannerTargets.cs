using Quarvo.Platform;

namespace Quarvo.Lobby;

// Stand-ins until the shop and the casino land; removed then.
public sealed partial class MenuController
{
    public void OpenShop(int section = 0) => Log.Info($"shop section {section}");

    public void OpenCasino() => Log.Info("casino");
}
