using System.Globalization;

namespace Quarvo.Sim;

/// <summary>
/// One measured figure against its goal. <see cref="Line"/> is the form scripts collect:
/// name, value, goal and whether it was met, separated by tabs.
/// </summary>
/// <param name="Name">Short machine name of the figure.</param>
/// <param name="Label">What it measures, for a reader.</param>
/// <param name="Value">The measured value, in <paramref name="Unit"/>.</param>
/// <param name="Goal">The bound the value must reach.</param>
/// <param name="AtLeast">True when the value must be at least <paramref name="Goal"/>, false when at most.</param>
/// <param name="Unit">Unit of the value and the goal.</param>
public sealed record BenchRow(string Name, string Label, double Value, double Goal, bool AtLeast, string Unit)
{
    public bool Met => AtLeast ? Value >= Goal : Value <= Goal;

    public string GoalText => (AtLeast ? ">=" : "<=") + Format(Goal);

    public string Line => $"{Name}\t{Format(Value)}\t{GoalText}\t{(Met ? "ok" : "MISS")}";

    public static string Format(double value) =>
        value.ToString(Math.Abs(value) >= 100 ? "F0" : Math.Abs(value) >= 10 ? "F1" : "F2", CultureInfo.InvariantCulture);
}
