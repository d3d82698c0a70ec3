namespace Quarvo.Match;

/// <summary>
/// The physical make-up of a die and of the box it rolls in. The throw itself (torque draws,
/// force towards its target) is fixed by the game; these choose how a throw looks: a die of
/// about half a tile's width that spins hard, lands, skids and tumbles for roughly 2 to 3 s of
/// game time at speed 1 before it lies still.
/// </summary>
public static class DicePhysics
{
    /// <summary>Edge length of the cube, world units (a tile is about 1.09).</summary>
    public const float Edge = 0.5f;

    /// <summary>
    /// Mass of a die, mass units. It cancels out of the throw's push (the force is scaled by the
    /// mass), but it sets the spin: the box's inertia is Mass × Edge² / 6 = 0.25, so a torque
    /// component of ±500 held for one 1/60 s step spins the die at up to ±33 rad/s about that axis.
    /// </summary>
    public const float Mass = 6f;

    /// <summary>Sliding friction of the dice, the board and the walls, [0, ∞); enough to turn the spin into a roll.</summary>
    public const float Friction = 0.4f;

    /// <summary>Bounciness of the dice, the board and the walls, [0, 1]: a few visible hops, then a quick settle.</summary>
    public const float Restitution = 0.4f;

    /// <summary>Gravity along −y, world units per second².</summary>
    public const float Gravity = 9.81f;

    /// <summary>Constraint-solver passes per physics step.</summary>
    public const int SolverIterations = 250;

    /// <summary>Linear (world units/s) and angular (rad/s) speed at or below which a die counts as still.</summary>
    public const float StoppedSpeed = 0.001f;

    /// <summary>Upward speed given to a die that came to rest with no face up, world units/s: lifts it about a die's height.</summary>
    public const float NudgeLift = 3f;

    /// <summary>Largest spin added about each axis when a die is nudged, rad/s.</summary>
    public const float NudgeSpin = 8f;

    /// <summary>Height of the invisible ceiling over the board, world units above the tiles.</summary>
    public const float CeilingHeight = 4f;
}
