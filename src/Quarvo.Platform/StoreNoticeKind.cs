namespace Quarvo.Platform;

/// <summary>What happened to the player's stored data that the window tells them about.</summary>
public enum StoreNoticeKind
{
    /// <summary>A damaged store file was moved aside and a fresh one started; the detail is where it was kept.</summary>
    StoreSetAside,

    /// <summary>A stored profile could not be read and a new one started; the detail is the key it was kept under.</summary>
    ProfileSetAside,

    /// <summary>Saving failed; the changes stay in memory and are tried again at the next save.</summary>
    SaveFailed,
}
