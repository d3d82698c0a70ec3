namespace Quarvo.Services;

/// <summary>
/// Decides, contact by contact, which pushes on the dice are knocks: a push that jumps up by at least
/// <see cref="DiceKnock.QuietestImpulse"/> over the die's push of the step before, no sooner than
/// <see cref="DiceKnock.MinGapSeconds"/> after that die's last knock. A die pressed on steadily
/// (lying on the board, leaning on a wall or on the other die) is heard once, when it lands.
/// </summary>
public sealed class DiceKnockGate
{
    private readonly Dictionary<int, Die> dice = new();

    private sealed class Die
    {
        public double pushedAt = double.NegativeInfinity;
        public float push;
        public double knockedAt = double.NegativeInfinity;
    }

    /// <summary>
    /// Hears one push on die <paramref name="dieIndex"/>: <paramref name="impulse"/> at the end of the
    /// physics step ending at <paramref name="time"/> (game seconds), steps <paramref name="step"/> seconds long.
    /// Returns the knock's volume, 0 to 1, or 0 when this push is not a knock.
    /// </summary>
    public float Hear(int dieIndex, float impulse, double time, double step)
    {
        if (!dice.TryGetValue(dieIndex, out var die)) dice[dieIndex] = die = new Die();
        // Only the step just before counts: a die that left the board and lands again rises from nothing.
        var before = Math.Abs(time - step - die.pushedAt) < step / 2 ? die.push : 0f;
        die.pushedAt = time;
        die.push = impulse;
        if (impulse - before < DiceKnock.QuietestImpulse || time - die.knockedAt < DiceKnock.MinGapSeconds - 1e-9) return 0f;
        var volume = DiceKnock.Volume(impulse);
        if (volume > 0) die.knockedAt = time;
        return volume;
    }
}
