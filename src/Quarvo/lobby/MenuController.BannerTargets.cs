using Quarvo.Platform;

namespace Quarvo.Lobby;

// Stand-in until the shop lands; removed then.
public sealed partial class MenuController
{
    public void OpenShop(int section = 0) => Log.Info($"shop section {section}");
}
