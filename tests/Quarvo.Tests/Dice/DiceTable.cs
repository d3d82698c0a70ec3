using System.Numerics;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Rules;

namespace Quarvo.Tests.Dice;

/// <summary>
/// A board's dice on the headless host: a dice world, dice created at chosen points, every report
/// they make written down. Created with the game's own starting points unless told otherwise.
/// </summary>
public sealed class DiceTable : IDisposable
{
    private static readonly ScenarioController Defaults = new();

    public DiceTable(ulong seed, bool withWorld = true)
    {
        Host = new HeadlessHost(seed) { RethrowErrors = true };
        if (withWorld) World = Host.Create<DiceWorld>();
    }

    /// <summary>The game's first and second dice starting points.</summary>
    public static Vector3 Start1 => Defaults.positionDice1;

    public static Vector3 Start2 => Defaults.positionDice2;

    public HeadlessHost Host { get; }

    public DiceWorld? World { get; }

    /// <summary>Every report so far, in order: the die and the value it gave.</summary>
    public List<(DiceThrowing Die, int Value)> Reports { get; } = new();

    public DiceThrowing Die(int index, Vector3? at = null, bool physical = true, int forcedFace = 0) =>
        Host.Create<DiceThrowing>(d =>
        {
            d.dieIndex = index;
            d.initPos = at ?? (index == 1 ? Start1 : Start2);
            d.physical = physical;
            d.forcedFace = forcedFace;
            d.report = (value, die) => Reports.Add((die, value));
        });

    public (DiceThrowing, DiceThrowing) Pair() => (Die(1), Die(2));

    public static void Throw(params DiceThrowing[] dice)
    {
        foreach (var die in dice) die.StartRoutine(die.ThrowDice());
    }

    public int ReportsOf(DiceThrowing die) => Reports.Count(r => r.Die == die);

    /// <summary>Runs until each die has reported at least once; false if that took more than <paramref name="seconds"/>.</summary>
    public bool UntilReported(double seconds, params DiceThrowing[] dice) =>
        Host.RunUntil(() => dice.All(d => ReportsOf(d) > 0), seconds);

    /// <summary>Whether a point lies over the board (inside its outer edge), world units.</summary>
    public static bool OverBoard(Vector3 p) =>
        p.X >= BoardLayout.MinX && p.X <= BoardLayout.MinX + BoardLayout.Width &&
        p.Z >= BoardLayout.MinZ && p.Z <= BoardLayout.MinZ + BoardLayout.Width &&
        p.Y > BoardLayout.CentreFloorY && p.Y < BoardLayout.SurfaceY + DicePhysics.CeilingHeight;

    public void Dispose() => Host.Dispose();
}
