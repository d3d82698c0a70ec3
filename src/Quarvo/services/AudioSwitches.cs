using Quarvo.Match;

namespace Quarvo.Services;

/// <summary>The profile's sound and music switches, as the menu's and the match's options flip them.</summary>
public static class AudioSwitches
{
    /// <summary>Opacity of a switch icon that is off; on is 1.</summary>
    public const float OffIconAlpha = 0.3f;

    /// <summary>Flips the music (<paramref name="music"/>) or the sound effects, keeps it in the profile and applies it.</summary>
    public static void Toggle(bool music)
    {
        if (music) Core.Player.useMusic = !Core.Player.useMusic;
        else Core.Player.useSound = !Core.Player.useSound;
        Core.SaveSettingChange();
        GameController.instance?.RefreshSoundStatus();
        Speaker.instance?.PlayAudio(SoundType.Click);
    }

    /// <summary>The sound and music icons' opacity from the profile's switches.</summary>
    public static (float sound, float music) IconAlphas() =>
        (Core.Player.useSound ? 1f : OffIconAlpha, Core.Player.useMusic ? 1f : OffIconAlpha);
}
