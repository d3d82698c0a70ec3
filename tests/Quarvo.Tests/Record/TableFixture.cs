using Quarvo.Match;

namespace Quarvo.Tests.Record;

/// <summary>
/// A small table with no host: three participants with their colours and four tiles of the
/// catalogue's kinds and prices (a cheap street, a station, a company, the dearest street).
/// </summary>
internal static class TableFixture
{
    public const int Ann = 11, Bob = 22, Cyd = 33;

    public static readonly Rgba AnnColour = Rgba.FromHex("#D94141");
    public static readonly Rgba BobColour = Rgba.FromHex("#3C78D8");

    public static Game Game() => new()
    {
        players =
        {
            new PlayerBasic { id = Ann, nickname = "Ann", money = 1500, turnOrder = 0, assignedColor = AnnColour, avatar = 2 },
            new PlayerBasic { id = Bob, nickname = "Bob", money = 1500, turnOrder = 1, assignedColor = BobColour, avatar = 3, bot = true },
            new PlayerBasic { id = Cyd, nickname = "Cyd", money = 1500, turnOrder = 2, assignedColor = Rgba.FromHex("#F2C230"), avatar = 4, bot = true },
        },
        tiles =
        {
            new Tile { id = 2, type = TileTypeEnum.Street, cost = 60, mortgage = 30, costHouse = 50, costHotel = 50 },
            new Tile { id = 6, type = TileTypeEnum.Station, cost = 200, mortgage = 100 },
            new Tile { id = 13, type = TileTypeEnum.Company, cost = 150, mortgage = 75 },
            new Tile { id = 40, type = TileTypeEnum.Street, cost = 400, mortgage = 200, costHouse = 200, costHotel = 200 },
        },
    };

    public static Tile Tile(this Game game, int id) => game.tiles.First(t => t.id == id);

    public static PlayerBasic Player(this Game game, int id) => game.players.First(p => p.id == id);
}
