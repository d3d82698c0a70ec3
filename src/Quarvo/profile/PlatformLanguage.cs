namespace Quarvo.Profile;

/// <summary>
/// The device language as the number the profile stores in <see cref="Player.language"/>; only the
/// languages the game tells apart have their own value.
/// </summary>
public enum PlatformLanguage
{
    Catalan = 5,
    English = 10,
    French = 14,
    German = 15,
    Spanish = 34,
    Unknown = 42,
}
