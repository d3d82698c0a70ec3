using System.Numerics;

namespace Quarvo.Presentation;

/// <summary>
/// The total of the last throw, shown by the dice where they came to rest for a short while after
/// they settle. Positions are board-scene world coordinates; times are game seconds.
/// </summary>
public sealed class DiceTotal
{
    /// <summary>Game seconds the total stays up after the dice settle.</summary>
    public const float ShownSeconds = 2.4f;

    /// <summary>Throws read so far; a new number means a new total to pop in.</summary>
    public int throws;

    public int die1;
    public int die2;

    /// <summary>Where the two dice lay, between them, when they settled.</summary>
    public Vector3 restingAt;

    /// <summary>Game time the dice settled at.</summary>
    public double settledAt = double.NegativeInfinity;

    /// <summary>Participant whose throw it was.</summary>
    public int player;

    public int Total => die1 + die2;

    public bool Double => die1 == die2;

    /// <summary>Whether the total is up at game time <paramref name="now"/>.</summary>
    public bool ShownAt(double now) => throws > 0 && now >= settledAt && now - settledAt < ShownSeconds;

    /// <summary>Records a throw that settled with faces <paramref name="face1"/> and <paramref name="face2"/> at <paramref name="where"/>.</summary>
    public void Settled(int thrower, int face1, int face2, Vector3 where, double now)
    {
        player = thrower;
        die1 = face1;
        die2 = face2;
        restingAt = where;
        settledAt = now;
        throws++;
    }
}
