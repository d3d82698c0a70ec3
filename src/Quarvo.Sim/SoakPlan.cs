using Quarvo.Match;

namespace Quarvo.Sim;

/// <summary>
/// Which kind of match each index of a soak plays: every table size, difficulty mix and dealt or
/// drawn board comes round within a few dozen matches; online matches (half of them with an idle
/// local seat) and physical dice, both slower, take a fixed share.
/// </summary>
public static class SoakPlan
{
    /// <summary>One match in this many is online.</summary>
    public const int OnlineEvery = 10;

    /// <summary>One offline match in this many throws physical dice.</summary>
    public const int PhysicsEvery = 50;

    /// <summary>The bots' difficulty mixes the soak goes through.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<IADiff>> Mixes = new IReadOnlyList<IADiff>[]
    {
        new[] { IADiff.Easy },
        new[] { IADiff.Medium },
        new[] { IADiff.Hard },
        new[] { IADiff.Easy, IADiff.Medium, IADiff.Hard },
        new[] { IADiff.Hard, IADiff.Medium, IADiff.Easy },
        new[] { IADiff.Easy, IADiff.Hard },
        new[] { IADiff.Medium, IADiff.Hard },
    };

    /// <summary>The set-up of match <paramref name="index"/> (0 for the first), on top of <paramref name="common"/> (its turn limit).</summary>
    public static MatchSetup For(int index, MatchSetup common)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        // Table size and mix run on coprime cycles, so every pairing comes within 21 matches, each dealt and drawn within 42.
        var online = index % OnlineEvery == OnlineEvery - 1;
        return common with
        {
            Players = 2 + index % 3,
            Difficulties = Mixes[index / 3 % Mixes.Count],
            Dealt = index / (3 * Mixes.Count) % 2 == 1,
            Online = online,
            IdleLocal = online && index / OnlineEvery % 2 == 1,
            PhysicsDice = !online && index % PhysicsEvery == PhysicsEvery / 2 - 1,
        };
    }

    /// <summary>The kind a summary counts a match under: online or offline, then idle-local, dealt and physics dice where they hold.</summary>
    public static string KindOf(MatchSetup setup)
    {
        var kind = setup.Online ? "online" : "offline";
        if (setup.IdleLocal) kind += " idle-local";
        if (setup.Dealt) kind += " dealt";
        if (setup.PhysicsDice) kind += " physics-dice";
        return kind;
    }
}
