namespace Quarvo.Services;

/// <summary>Designer settings of the sound output.</summary>
public static class AudioSettings
{
    /// <summary>Volume of the music player when music is on, 0 to 1.</summary>
    public const float MusicVolume = 0.1f;
}
