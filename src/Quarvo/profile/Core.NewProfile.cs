using Quarvo.Profile;

namespace Quarvo;

public static partial class Core
{
    /// <summary>Smallest player id, inclusive.</summary>
    public const int MinPlayerId = 1;

    /// <summary>Largest player id, inclusive.</summary>
    public const int MaxPlayerId = 999_999_999;

    /// <summary>
    /// A new profile created at <paramref name="nowUtc"/>: random id (1 to 999,999,999) and nickname
    /// ("Player" and 100 to 9999) from the host's random source, the device language, nothing but item 1
    /// of each kind, both timed rewards due at once and the daily reward due tomorrow.
    /// </summary>
    public static Player NewPlayer(DateTime nowUtc) => NewPlayer(nowUtc, drawId: true, drawNickname: true);

    private static Player NewPlayer(DateTime nowUtc, bool drawId, bool drawNickname)
    {
        var player = new Player
        {
            installDate = TimeStamps.FormatDateTime(nowUtc),
            language = (int)DevicePlatformLanguage(),
            languageCode = GetLanguage(),
            lastFreeCoins = TimeStamps.FormatDateTime(nowUtc - TimeSpan.FromDays(1)),
            lastFreeTickets = TimeStamps.FormatDateTime(nowUtc - TimeSpan.FromDays(1)),
            nextDailyReward = TimeStamps.FormatShortDate(nowUtc + TimeSpan.FromDays(1)),
        };
        if (drawId || drawNickname)
        {
            var random = ProfileHost().Stream("profile");
            if (drawId) player.id = random.Range(MinPlayerId, MaxPlayerId + 1);
            if (drawNickname) player.nickname = "Player" + random.Range(100, 10_000).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return player;
    }
}
