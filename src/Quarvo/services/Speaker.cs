using Quarvo.Match;
using Quarvo.Platform;

namespace Quarvo.Services;

/// <summary>
/// The effects player, kept across scenes. The game asks it for effects; the audio output of the
/// window takes them from <see cref="Drain"/> each frame and plays them.
/// </summary>
public sealed class Speaker : Component
{
    private readonly List<SoundRequest> queued = new();

    public static Speaker? instance => Single<Speaker>.Instance;

    /// <summary>Most effects <see cref="history"/> keeps.</summary>
    public const int HistoryLength = 512;

    /// <summary>The latest effects asked for, oldest first; tests and the simulator read it.</summary>
    public List<SoundRequest> history = new();

    protected override void Awake()
    {
        KeepAcrossScenes();
        ClaimSingle<Speaker>();
    }

    /// <summary>Plays an effect of the table at <paramref name="volume"/> (0 to 1), scaled by the effects switch.</summary>
    public void PlayAudio(SoundType type, float volume = 1f, float pitch = 1f)
    {
        var level = volume * (GameController.instance?.soundVolume ?? 1f);
        var request = new SoundRequest(type, level, pitch);
        history.Add(request);
        if (history.Count > HistoryLength) history.RemoveRange(0, history.Count - HistoryLength);
        if (level > 0) queued.Add(request);
    }

    /// <summary>Plays an effect after <paramref name="delay"/> seconds of game time.</summary>
    public void PlayAudioDelayed(SoundType type, float delay, float volume = 1f)
    {
        StartRoutine(Delayed(type, delay, volume));
    }

    /// <summary>The effects asked for since the last call, for the audio output.</summary>
    public IReadOnlyList<SoundRequest> Drain()
    {
        var taken = queued.ToArray();
        queued.Clear();
        return taken;
    }

    private System.Collections.IEnumerator Delayed(SoundType type, float delay, float volume)
    {
        yield return new WaitForSeconds(delay);
        PlayAudio(type, volume);
    }
}
