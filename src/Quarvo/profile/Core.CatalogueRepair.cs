using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo;

public static partial class Core
{
    /// <summary>
    /// Replaces ids of a stored profile that the catalogue lacks by item 1: the avatar, pawn, map and
    /// colour set in use and the owned lists (a missing owned id becomes 1 unless 1 is owned already;
    /// order kept). <paramref name="exists"/> answers for a kind ("avatar", "skin", "scenario" or
    /// "colorSet") and an id. Returns whether anything changed.
    /// </summary>
    public static bool RepairCatalogueIds(Player player, Func<string, int, bool> exists)
    {
        var changed = false;
        player.avatar = RepairInUse("avatar", player.avatar, exists, ref changed);
        player.skin = RepairInUse("skin", player.skin, exists, ref changed);
        player.scenario = RepairInUse("scenario", player.scenario, exists, ref changed);
        player.colorSet = RepairInUse("colorSet", player.colorSet, exists, ref changed);
        RepairOwned("avatar", player.avatarsPurchased, exists, ref changed);
        RepairOwned("skin", player.skinsPurchased, exists, ref changed);
        RepairOwned("scenario", player.scenariosPurchased, exists, ref changed);
        RepairOwned("colorSet", player.colorSetPurchased, exists, ref changed);
        return changed;
    }

    private static int RepairInUse(string kind, int id, Func<string, int, bool> exists, ref bool changed)
    {
        if (id == 1 || exists(kind, id)) return id;
        Log.Info($"Profile {kind} {id} in use is not in the catalogue; using 1.");
        changed = true;
        return 1;
    }

    // Edits the list in place, so whoever holds it sees the repair.
    private static void RepairOwned(string kind, List<int> owned, Func<string, int, bool> exists, ref bool changed)
    {
        var hasOne = owned.Contains(1);
        var edited = false;
        var kept = new List<int>(owned.Count);
        foreach (var id in owned)
        {
            if (id == 1 || exists(kind, id))
            {
                kept.Add(id);
                continue;
            }
            Log.Info($"Profile owned {kind} {id} is not in the catalogue; owning 1 instead.");
            edited = true;
            if (hasOne) continue;
            kept.Add(1);
            hasOne = true;
        }
        if (!edited) return;
        changed = true;
        owned.Clear();
        owned.AddRange(kept);
    }
}
