using Quarvo.Match;
using Quarvo.Rules;
using Quarvo.Services;

namespace Quarvo.Presentation;

/// <summary>
/// What the match log names things by: participants by nickname in their colour, tiles by their
/// names on the map in play, money as the number and "$". Reads the match it is given when asked,
/// so names and colours are those of the moment a line is written.
/// </summary>
public sealed class LogNames
{
    private readonly Func<Game?> game;
    private readonly Func<string, string> cardFill;

    /// <param name="game">The match whose participants and tiles are named; null names nobody.</param>
    /// <param name="cardFill">What fills {0} of the sentence just drawn from a deck ("luck", "community"); empty when not given.</param>
    public LogNames(Func<Game?> game, Func<string, string>? cardFill = null)
    {
        this.game = game ?? throw new ArgumentNullException(nameof(game));
        this.cardFill = cardFill ?? (_ => "");
    }

    /// <summary>The participant <paramref name="id"/> as a coloured name; 0 is the bank.</summary>
    public LogSpan Player(int id)
    {
        if (id == 0) return new LogSpan(GameMultiLang.GetTraduction("LOG_BANK"));
        var player = game()?.players.FirstOrDefault(p => p.id == id);
        return player == null ? new LogSpan("?") : new LogSpan(player.nickname, player.assignedColor);
    }

    /// <summary>Tile <paramref name="id"/> by its name: a street or station by the map's name, a company by its own, anything else by its kind.</summary>
    public LogSpan Tile(int id)
    {
        var tile = TileOf(id);
        if (tile == null) return new LogSpan(Streets.StreetName(id), Strong: true);
        var name = tile.type == TileTypeEnum.Company
            ? GameMultiLang.GetTraduction(tile.id == 13 ? "SUPPLY_LIGHT" : "SUPPLY_WATER")
            : Streets.TileTitle(tile);
        return new LogSpan(name, Strong: true);
    }

    /// <summary>The printed price of tile <paramref name="id"/>; 0 for a tile the match lacks.</summary>
    public int Price(int id) => TileOf(id)?.cost ?? 0;

    /// <summary>An amount of money, as the game writes it.</summary>
    public static LogSpan Money(int amount) => new(TileController.Money(amount), Strong: true);

    /// <summary>A plain number, as a figure of the line.</summary>
    public static LogSpan Number(int value) => new(value.ToString(System.Globalization.CultureInfo.InvariantCulture), Strong: true);

    /// <summary>What fills {0} of the sentence just drawn from <paramref name="deck"/>.</summary>
    public string CardFill(string deck) => cardFill(deck);

    private Tile? TileOf(int id) => game()?.tiles.FirstOrDefault(t => t.id == id);
}
