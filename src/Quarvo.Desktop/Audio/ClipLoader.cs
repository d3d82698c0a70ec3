using Quarvo.Platform;
using Quarvo.Services.Synth;
using Raylib_cs;

namespace Quarvo.Desktop.Audio;

/// <summary>Turns the game's clips into sounds of the audio device.</summary>
internal static class ClipLoader
{
    /// <summary>A sound holding <paramref name="clip"/>'s samples (rendered first if need be); unload it when done.</summary>
    public static Sound Load(AudioClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(clip));
        try
        {
            return Raylib.LoadSoundFromWave(wave);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
