using Quarvo.Content;
using Quarvo.Platform;

namespace Quarvo;

public static partial class Core
{
    /// <summary>
    /// Credits a reward to the profile. What is earned also counts in the profile's totals, so the
    /// profile screen's "earned" figures follow every reward.
    /// </summary>
    public static void Earn(int coins = 0, int gems = 0, int tickets = 0)
    {
        var p = Player;
        p.coins = Add(p.coins, coins);
        p.gems = Add(p.gems, gems);
        p.casinoTickets = Add(p.casinoTickets, tickets);
        p.totalCoinsEarned = Add(p.totalCoinsEarned, coins);
        p.totalGemsEarned = Add(p.totalGemsEarned, gems);
    }

    /// <summary>
    /// Gives the player one item of <paramref name="itemType"/> they do not own yet, drawn evenly
    /// among the catalogue's; owned, not put in use. Returns its id, or null when every item of the
    /// kind is owned or the kind is no item.
    /// </summary>
    public static int? FreeItem(PrizeType itemType)
    {
        var catalogue = Inputs.instance;
        if (catalogue == null) return null;
        var p = Player;
        var (ids, owned) = itemType switch
        {
            PrizeType.Avatar => (catalogue.avatars.Select(a => a.id), p.avatarsPurchased),
            PrizeType.Pawn => (catalogue.skins.Select(s => s.id), p.skinsPurchased),
            PrizeType.ColorSet => (catalogue.colorSets.Select(c => c.id), p.colorSetPurchased),
            _ => (Enumerable.Empty<int>(), null),
        };
        if (owned == null) return null;
        var candidates = ids.Where(id => !owned.Contains(id)).ToList();
        if (candidates.Count == 0) return null;
        var random = Host.Current?.Stream("rewards") ?? throw new InvalidOperationException("A free item needs a running host.");
        var pick = candidates[random.Range(0, candidates.Count)];
        owned.Add(pick);
        return pick;
    }

    // A balance never wraps round to a negative one.
    private static int Add(int balance, int amount) => (int)Math.Clamp((long)balance + amount, int.MinValue, int.MaxValue);
}
