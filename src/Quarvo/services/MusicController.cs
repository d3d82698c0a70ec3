using System.Collections;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Services.Synth;

namespace Quarvo.Services;

/// <summary>
/// The music player, kept across scenes: plays the menu's playlist or the match's, song after song,
/// through the host's audio service. The music switch only changes the output's volume, so with
/// music off the playlist keeps running silently and turning it on resumes in the song then playing.
/// </summary>
public sealed class MusicController : Component
{
    /// <summary>Game seconds between looks at whether the song has ended.</summary>
    public const float WatchInterval = 2.5f;

    public static MusicController? instance => Single<MusicController>.Instance;

    /// <summary>The menu's playlist, in order; at least one song.</summary>
    public List<AudioClip> menuSongs = new(SoundBank.MenuSongs);

    /// <summary>The match's playlist, in order; at least one song.</summary>
    public List<AudioClip> gameplaySongs = new(SoundBank.GameplaySongs);

    /// <summary>Volume of the music output when music is on, 0 to 1.</summary>
    public float musicVolume = AudioSettings.MusicVolume;

    /// <summary>The playlist being played: <see cref="menuSongs"/> or <see cref="gameplaySongs"/>.</summary>
    public List<AudioClip> currentSongs = new();

    /// <summary>Position of the song playing in <see cref="currentSongs"/>.</summary>
    public int songIndex;

    /// <summary>The audio service it plays through; null runs silent.</summary>
    public IAudioOut? output;

    private Routine? watcher;
    private Action<int>? sceneLoaded;

    /// <summary>
    /// The volume the music output should have now: the engine's music volume as the profile's
    /// switch set it (<see cref="GameController.RefreshSoundStatus"/>), else <see cref="musicVolume"/>.
    /// </summary>
    public float OutputVolume => GameController.instance?.musicVolume ?? musicVolume;

    protected override void Awake()
    {
        KeepAcrossScenes();
        if (!ClaimSingle<MusicController>()) return;
        output = AudioOutputs.Of(Host);
        sceneLoaded = index => SceneChanged(index > Scenes.Menu);
        Host.Scenes.Loaded += sceneLoaded;
        currentSongs = menuSongs;
        songIndex = 0;
        ChangeSong();
    }

    protected override void OnDestroy()
    {
        if (sceneLoaded != null) Host.Scenes.Loaded -= sceneLoaded;
    }

    // The switch can flip at any moment; the output follows within a frame.
    protected override void Update() => ApplyVolume();

    protected override double QuietUntil => output == null || output.MusicVolume == OutputVolume ? double.PositiveInfinity : double.NegativeInfinity;

    /// <summary>Switches to the match's playlist (<paramref name="playing"/> true, the board) or the menu's, from its first song.</summary>
    public void SceneChanged(bool playing)
    {
        currentSongs = playing ? gameplaySongs : menuSongs;
        songIndex = 0;
        ChangeSong();
    }

    /// <summary>Plays the current song from its start and watches for its end; with no audio service it does nothing.</summary>
    public void ChangeSong()
    {
        if (output == null) return;
        StopRoutine(watcher);
        ApplyVolume();
        output.StopSong();
        output.PlaySong(currentSongs[songIndex]);
        watcher = StartRoutine(WatchSong());
    }

    private void ApplyVolume()
    {
        if (output != null) output.MusicVolume = OutputVolume;
    }

    private IEnumerator WatchSong()
    {
        while (true)
        {
            yield return new WaitForSeconds(WatchInterval);
            if (output!.IsSongPlaying) continue;
            songIndex = (songIndex + 1) % currentSongs.Count;
            ChangeSong();
            yield break;
        }
    }
}
