using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Services;

/// <summary>
/// Lets the dice be heard on the board: it listens to the dice world's contacts and plays a knock
/// for each one <see cref="DiceKnockGate"/> lets through, louder for harder hits. It only listens,
/// so the rolls are the same with it or without it; dice that draw their face touch nothing and
/// stay silent. Lives with the board scene.
/// </summary>
public sealed class DiceKnocks : Component
{
    private readonly DiceKnockGate gate = new();
    private DiceWorld? world;

    protected override void Awake()
    {
        world = DiceWorld.instance;
        if (world != null) world.Struck += OnStruck;
    }

    protected override void OnDestroy()
    {
        if (world != null) world.Struck -= OnStruck;
        world = null;
    }

    private void OnStruck(DiceStrike strike)
    {
        var volume = gate.Hear(strike.Die.dieIndex, strike.Impulse, Clock.FixedTime, Clock.FixedDeltaTime);
        if (volume > 0) Speaker.instance?.PlayAudio(SoundType.DiceKnock, volume, DiceKnock.Pitch(strike.Die.dieIndex, strike.AgainstDie));
    }
}
