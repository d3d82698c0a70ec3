using Quarvo.Content;
using Quarvo.Services;

namespace Quarvo.Lobby;

/// <summary>
/// What the profile screen shows, filled from the profile and the catalogue when it opens: the
/// avatar and nickname, the won matches with their ring, the matches of each kind, the currency
/// earned, and how much of the catalogue is owned, per kind and as the completion ring.
/// </summary>
public sealed class Profile
{
    /// <summary>Id of the item of each kind every profile owns from the start; it counts towards nothing in the completion.</summary>
    public const int StarterItem = 1;

    /// <summary>Ids of the avatar, map, pawn and colour set in use: each kind's collection is pictured by the one in use.</summary>
    public int avatar = StarterItem, scenario = StarterItem, skin = StarterItem, colorSet = StarterItem;

    public string nickname = "";

    /// <summary>Won matches per hundred played (truncated), and the won ring's fill, 0 to 1.</summary>
    public int wonPercent;
    public float wonFill;

    /// <summary>Matches of every kind, and of those won.</summary>
    public MatchTally total;

    /// <summary>Matches against bots, online matches, and matches with people at a network table.</summary>
    public MatchTally vsBots, vsOnline, vsFriends;

    /// <summary>"GAMES_WON" and "GAMES_PLAYED", and the won percentage as it reads in the ring.</summary>
    public string wonText = "", playedText = "", wonFigure = "";

    /// <summary>Owned out of the catalogue, per kind (the starting item included).</summary>
    public CollectionProgress maps, avatars, pawns, colorSets;

    /// <summary>"UNLOCKED_MAPS", "UNLOCKED_AVATARS", "UNLOCKED_PAWNS" and "UNLOCKED_COLORS".</summary>
    public string mapsText = "", avatarsText = "", pawnsText = "", colorSetsText = "";

    /// <summary>"COINS_EARNED" and "GEMS_EARNED".</summary>
    public string coinsEarnedText = "", gemsEarnedText = "";

    /// <summary>The share of the catalogue owned beyond the starting items, 0 to 1 (1 when there is nothing beyond them).</summary>
    public float completionFill;

    /// <summary>The completion in whole per cent, rounded.</summary>
    public int completionPercent;

    /// <summary>"GAME_COMPLETED", and the completion as it reads in the ring.</summary>
    public string completionText = "", completionFigure = "";

    /// <summary>Fills everything from <see cref="Core.Player"/> and the catalogue; changes neither.</summary>
    public void RefreshData()
    {
        var player = Core.Player;
        var catalogue = Inputs.instance;
        (avatar, scenario, skin, colorSet) = (player.avatar, player.scenario, player.skin, player.colorSet);
        nickname = player.nickname;

        var s = player.statistics;
        vsBots = new MatchTally(s.vsCPU.played, s.vsCPU.won);
        vsOnline = new MatchTally(s.vsOnline.played, s.vsOnline.won);
        vsFriends = new MatchTally(s.vsFriends.played, s.vsFriends.won);
        total = new MatchTally(Core.TotalGamesPlayed(), Core.TotalGamesWon());
        wonPercent = Core.GamesWonPercent();
        wonFill = Math.Clamp(wonPercent / 100f, 0f, 1f);
        wonText = GameMultiLang.GetTraduction("GAMES_WON", total.Won, wonPercent);
        playedText = GameMultiLang.GetTraduction("GAMES_PLAYED", total.Played);
        wonFigure = GameMultiLang.GetTraduction("PROFILE_PERCENT", wonPercent);

        var mapIds = catalogue?.scenarios.Select(m => m.id) ?? [];
        var avatarIds = catalogue?.avatars.Select(a => a.id) ?? [];
        var pawnIds = catalogue?.skins.Select(p => p.id) ?? [];
        var colorSetIds = catalogue?.colorSets.Select(c => c.id) ?? [];
        maps = CollectionProgress.Of(mapIds, player.scenariosPurchased);
        avatars = CollectionProgress.Of(avatarIds, player.avatarsPurchased);
        pawns = CollectionProgress.Of(pawnIds, player.skinsPurchased);
        colorSets = CollectionProgress.Of(colorSetIds, player.colorSetPurchased);
        mapsText = GameMultiLang.GetTraduction("UNLOCKED_MAPS", maps.Owned, maps.Total);
        avatarsText = GameMultiLang.GetTraduction("UNLOCKED_AVATARS", avatars.Owned, avatars.Total);
        pawnsText = GameMultiLang.GetTraduction("UNLOCKED_PAWNS", pawns.Owned, pawns.Total);
        colorSetsText = GameMultiLang.GetTraduction("UNLOCKED_COLORS", colorSets.Owned, colorSets.Total);

        coinsEarnedText = GameMultiLang.GetTraduction("COINS_EARNED", player.totalCoinsEarned);
        gemsEarnedText = GameMultiLang.GetTraduction("GEMS_EARNED", player.totalGemsEarned);

        // Beyond the starting items only, so a new profile starts at 0 and a catalogue of starting
        // items alone has nothing left to collect.
        var beyond = new[]
        {
            CollectionProgress.Of(mapIds, player.scenariosPurchased, StarterItem),
            CollectionProgress.Of(avatarIds, player.avatarsPurchased, StarterItem),
            CollectionProgress.Of(pawnIds, player.skinsPurchased, StarterItem),
            CollectionProgress.Of(colorSetIds, player.colorSetPurchased, StarterItem),
        };
        completionFill = new CollectionProgress(beyond.Sum(k => k.Owned), beyond.Sum(k => k.Total)).Fill;
        completionPercent = (int)Math.Round(completionFill * 100f, MidpointRounding.AwayFromZero);
        completionText = GameMultiLang.GetTraduction("GAME_COMPLETED", completionPercent);
        completionFigure = GameMultiLang.GetTraduction("PROFILE_PERCENT", completionPercent);
    }
}
