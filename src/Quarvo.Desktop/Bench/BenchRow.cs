using System.Globalization;

namespace Quarvo.Desktop.Bench;

/// <summary>
/// One figure of the benchmark as a script reads it: <c>name TAB value TAB goal TAB ok|MISS</c>,
/// the value a plain number and the goal its bound (<c>&lt;=1.5</c>).
/// </summary>
/// <param name="Name">The figure's name, lower case with underscores.</param>
/// <param name="Value">The measured value, in the figure's unit (a ratio, or MB).</param>
/// <param name="Goal">The value at or under which the figure is met.</param>
public readonly record struct BenchRow(string Name, double Value, double Goal)
{
    public bool Met => Value <= Goal;

    public string Format() => string.Create(CultureInfo.InvariantCulture,
        $"{Name}\t{Value:0.###}\t<={Goal:0.###}\t{(Met ? "ok" : "MISS")}");
}
