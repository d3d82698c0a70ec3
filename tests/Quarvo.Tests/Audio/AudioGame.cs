using Quarvo.Lobby;
using Quarvo.Match;
using Quarvo.Platform;
using Quarvo.Profile;
using Quarvo.Services;

namespace Quarvo.Tests.Audio;

/// <summary>
/// The game on the headless host with a recording audio service attached before it boots, as the
/// desktop attaches its sound device: the menu loaded, the music player and the speaker up.
/// </summary>
internal sealed class AudioGame : IDisposable
{
    public AudioGame(ulong seed = 1)
    {
        Host = new HeadlessHost(seed) { RethrowErrors = true };
        Out = new RecordingAudioOut(Host.Clock);
        AudioOutputs.Attach(Host, Out);
        GameRoot.Install(Host);
        Host.Boot(Scenes.Menu);
    }

    public HeadlessHost Host { get; }

    public RecordingAudioOut Out { get; }

    public MusicController Music => MusicController.instance!;

    public Speaker Speaker => Speaker.instance!;

    public GameController Engine => GameController.instance!;

    /// <summary>Starts the quick match from the menu and runs the frame that loads the board.</summary>
    public AudioGame EnterBoard()
    {
        MenuController.instance!.Play();
        Host.Frame();
        return this;
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed.</summary>
    public void RunGameSeconds(double seconds)
    {
        var end = Host.Clock.Time + seconds - 1e-9;
        while (Host.Clock.Time < end) Host.Frame();
    }

    /// <summary>Flips the profile's music switch and applies it, as the options panel does.</summary>
    public void SetMusic(bool on)
    {
        Core.Player.useMusic = on;
        Engine.RefreshSoundStatus();
        Host.Frame();
    }

    public void Dispose()
    {
        Host.Dispose();
        Core.Player = new Player();
    }
}
