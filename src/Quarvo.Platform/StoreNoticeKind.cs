namespace Quarvo.Platform;

/// <summary>What happened to the player's stored data that the window tells them about.</summary>
public enum StoreNoticeKind
{
    /// <summary>A damaged store file was moved aside and a fresh one started; the detail is where it was kept.</summary>
    StoreSetAside,

    /// <summary>A stored profile could not be read and a new one started; the detail is the key it was kept under.</summary>
    ProfileSetAside,

    /// <summary>
    /// The settings file with the key to the stored data and its copy were both missing or damaged, so
    /// the stored profile cannot be opened; it was kept aside and a new one started. The detail is the key it was kept under.
    /// </summary>
    SecretsLost,

    /// <summary>The store or its folder cannot be written: the game plays on, and nothing is saved this run. The detail is the store's path.</summary>
    StoreReadOnly,

    /// <summary>Saving failed; the changes stay in memory and are tried again at the next save.</summary>
    SaveFailed,
}
