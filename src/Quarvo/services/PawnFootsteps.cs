using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Services.Synth;

namespace Quarvo.Services;

/// <summary>
/// Lets every pawn on the board be heard walking: it listens to each pawn's footfalls and plays
/// the footstep at the pitch the pawn gives (rising along the walk). Lives with the board scene.
/// </summary>
public sealed class PawnFootsteps : Component
{
    /// <summary>Volume of one footfall, 0 to 1: a walk is a run of them, so they stay soft.</summary>
    public const float Volume = 0.45f;

    private readonly List<ChipController> heard = new();

    // Pawns appear when a match is set up or resumed; a look per frame at the few there are finds them.
    // Quiet once every pawn on the board is heard and no pawn heard has gone.
    protected override double QuietUntil
    {
        get
        {
            foreach (var chip in heard)
                if (chip.IsDestroyed) return double.NegativeInfinity;
            var players = GameController.instance?.currentGame?.players;
            if (players == null) return double.PositiveInfinity;
            foreach (var player in players)
                if (player.chip is { IsDestroyed: false } chip && !heard.Contains(chip)) return double.NegativeInfinity;
            return double.PositiveInfinity;
        }
    }

    protected override void LateUpdate()
    {
        heard.RemoveAll(chip => chip.IsDestroyed);
        var players = GameController.instance?.currentGame?.players;
        if (players == null) return;
        foreach (var player in players)
        {
            var chip = player.chip;
            if (chip == null || chip.IsDestroyed || heard.Contains(chip)) continue;
            chip.Footstep += OnFootstep;
            heard.Add(chip);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var chip in heard) chip.Footstep -= OnFootstep;
        heard.Clear();
    }

    private static void OnFootstep(float pitch) => Speaker.instance?.PlayAudio(SoundBank.Footstep, Volume, pitch);
}
