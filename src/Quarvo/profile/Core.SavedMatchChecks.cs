using System.Globalization;
using Quarvo.Content;
using Quarvo.Match;
using Quarvo.Profile;

namespace Quarvo;

public static partial class Core
{
    /// <summary>Most cash a saved participant may hold; a match never comes near it.</summary>
    public const int MaxSavedMoney = 10_000_000;

    /// <summary>Longest participant name a saved match may hold.</summary>
    public const int MaxSavedNameLength = 64;

    // Most doubles in a row a turn records before the third sends the pawn to jail.
    private const int MaxDoublesInRow = 3;

    // What no running match can hold in a participant's own values, or null.
    private static string? SavedValuesProblem(SavedGamePlayer p)
    {
        if (p.name.Length > MaxSavedNameLength) return "has a name longer than a name can be";
        if (p.money is < 0 or > MaxSavedMoney) return string.Create(CultureInfo.InvariantCulture, $"holds an impossible sum ({p.money})");
        if (p.turnsInJail is < 0 or > GameController.JailTurns || p.doublesInRow is < 0 or > MaxDoublesInRow || p.freeJailCards < 0) return "has an impossible jail or doubles count";
        var c = p.assignedColor;
        return new[] { c.r, c.g, c.b, c.a }.All(v => v is >= 0f and <= 1f) ? null : "has a colour outside 0 to 1";
    }

    // What no running match can hold on an owned tile, or null.
    private static string? SavedTileProblem(SavedGameProperty t, Inputs? inputs)
    {
        if (t.id is < 1 or > Rules.BoardLayout.TileCount || t.ownLevel is < 0 or > 6 || t.buildings is < 0 or > 5) return "owns a tile that cannot be";
        if (t.visits < 0 || t.earnings < 0) return "has negative visits or earnings on a tile";
        if (t.buildings == 0) return null;
        if (t.mortgaged) return "has buildings on a mortgaged tile";
        if (t.ownLevel != t.buildings + 1) return "has a tile whose level does not match its buildings";
        return inputs?.Tile(t.id) is { type: not TileTypeEnum.Street } ? "has buildings on a tile that is not a street" : null;
    }
}
