namespace Quarvo.Services;

/// <summary>
/// How a die's contact is heard: which contacts knock at all, how loud and at what pitch. Impulses
/// are normal impulses of one physics step, mass units × world units/s; a die lying still on the
/// board takes about 1 per 1/60 s step (its weight), a die dropped from the throw's height 30 to 40.
/// </summary>
public static class DiceKnock
{
    /// <summary>
    /// Least impulse, and least rise over the die's push of the step before, that knocks: twice a
    /// resting die's weight per step. Rolling over an edge or lying still never reaches it; a face
    /// slapping down as the die tumbles does.
    /// </summary>
    public const float QuietestImpulse = 2f;

    /// <summary>Impulse from which a knock plays at full volume: about a die landing from the throw.</summary>
    public const float FullImpulse = 36f;

    /// <summary>Least game seconds between two knocks of one die: a bounce that rings over several steps knocks once.</summary>
    public const double MinGapSeconds = 0.06;

    /// <summary>Pitch of the second die against the first's 1, so the pair sounds like two dice.</summary>
    public const float SecondDiePitch = 0.94f;

    /// <summary>Pitch factor of the dice clacking against each other: harder and brighter than on the board's cloth.</summary>
    public const float DieOnDiePitch = 1.3f;

    /// <summary>
    /// Volume 0 to 1 of a knock of <paramref name="impulse"/>: 0 below <see cref="QuietestImpulse"/>,
    /// growing with the square root of the impulse (as a struck body's sound grows with the blow's speed)
    /// up to 1 at <see cref="FullImpulse"/> and beyond.
    /// </summary>
    public static float Volume(float impulse) =>
        !(impulse >= QuietestImpulse) ? 0f : MathF.Sqrt(MathF.Min(1f, impulse / FullImpulse));

    /// <summary>Playback rate of a knock of die <paramref name="dieIndex"/> (1 or 2), against the other die or not.</summary>
    public static float Pitch(int dieIndex, bool againstDie) =>
        (dieIndex == 2 ? SecondDiePitch : 1f) * (againstDie ? DieOnDiePitch : 1f);
}
