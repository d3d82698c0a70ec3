using Quarvo.Match;

namespace Quarvo.Sim;

/// <summary>How each simulated match is laid out: its seats, its dice and its turn limit.</summary>
public sealed record MatchSetup
{
    /// <summary>Seats at the table, the local one included (2 to 4).</summary>
    public int Players { get; init; } = 4;

    /// <summary>The bots' difficulties, seat after seat, repeated when there are more bots than entries.</summary>
    public IReadOnlyList<IADiff> Difficulties { get; init; } = new[] { IADiff.Easy, IADiff.Medium, IADiff.Hard };

    /// <summary>Most turns a match may take before it is stopped and counted at the turn limit.</summary>
    public int MaxTurns { get; init; } = 500;

    /// <summary>Throw the dice through the physics world instead of drawing the faces.</summary>
    public bool PhysicsDice { get; init; }

    /// <summary>Deal the board out at the start (with buildings on complete sets), so rent, debts and bankruptcies come early.</summary>
    public bool Dealt { get; init; }

    /// <summary>Mark the match online: turn timers run, at speed 1 game time.</summary>
    public bool Online { get; init; }

    /// <summary>The local seat is a human who never acts, so the timers make every one of its moves.</summary>
    public bool IdleLocal { get; init; }

    /// <summary>Whether the local seat is played by the autopilot.</summary>
    public bool Autopilot => !IdleLocal;

    /// <summary>The difficulty of the bot in bot seat <paramref name="index"/> (0 for the first bot).</summary>
    public IADiff DifficultyOf(int index) => Difficulties[index % Difficulties.Count];
}
