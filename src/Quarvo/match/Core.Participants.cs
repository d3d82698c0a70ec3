using Quarvo.Match;
using Quarvo.Profile;

namespace Quarvo;

public static partial class Core
{
    /// <summary>A new participant made from a profile.</summary>
    public static PlayerBasic PlayerConverter(Player player, bool isBot, int difficulty) => new()
    {
        id = player.id,
        avatar = player.avatar,
        skin = player.skin,
        nickname = player.nickname,
        bot = isBot,
        difficulty = difficulty,
        onTile = 1,
        status = PlayerStatusEnum.Playing,
    };
}
