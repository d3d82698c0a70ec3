namespace Quarvo.Match;

/// <summary>
/// One die pressed on by something in one physics step: the die, the normal impulse the hardest
/// of its contacts gave it (mass units × world units/s; a die lying still takes about its weight
/// times the step, roughly 1), and whether that contact was the other die.
/// </summary>
public readonly record struct DiceStrike(DiceThrowing Die, float Impulse, bool AgainstDie);
