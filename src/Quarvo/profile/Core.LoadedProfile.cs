using System.Globalization;
using Quarvo.Platform;
using Quarvo.Profile;

namespace Quarvo;

public static partial class Core
{
    /// <summary>Most of any currency a profile holds; a stored balance beyond it is brought down to it.</summary>
    public const int MaxCurrency = 999_999_999;

    // A stored profile may have been edited by hand or written by a faulty build: what the editor and
    // the shop would never let in is put right here, with a line in the log for each repair.
    private static void CheckLoadedPlayer(Player player)
    {
        var cleaned = CleanNickname(player.nickname);
        if (cleaned != player.nickname)
        {
            // The raw name stays out of the log: it may hold control characters.
            Log.Error(string.Create(CultureInfo.InvariantCulture,
                $"The stored nickname ({player.nickname?.Length ?? 0} characters) held characters or a length a nickname cannot have; it was cleaned to {cleaned.Length} characters."));
            player.nickname = cleaned;
        }
        player.coins = ClampCurrency(player.coins, nameof(Player.coins));
        player.gems = ClampCurrency(player.gems, nameof(Player.gems));
        player.casinoTickets = ClampCurrency(player.casinoTickets, nameof(Player.casinoTickets));
    }

    private static int ClampCurrency(int stored, string name)
    {
        var clamped = Math.Clamp(stored, 0, MaxCurrency);
        if (clamped != stored)
            Log.Error(string.Create(CultureInfo.InvariantCulture, $"The stored {name} balance {stored} is outside 0 to {MaxCurrency}; it was set to {clamped}."));
        return clamped;
    }
}
