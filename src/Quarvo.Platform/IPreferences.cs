namespace Quarvo.Platform;

/// <summary>
/// The key-value preferences store: text, integer and float values under string keys. Changes are
/// visible at once; <see cref="Save"/> makes them durable.
/// </summary>
public interface IPreferences
{
    bool HasKey(string key);

    void DeleteKey(string key);

    string GetString(string key, string defaultValue = "");

    int GetInt(string key, int defaultValue = 0);

    float GetFloat(string key, float defaultValue = 0f);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>Copies the value under <paramref name="fromKey"/>, whatever its kind, to <paramref name="toKey"/>.</summary>
    void CopyKey(string fromKey, string toKey);

    /// <summary>Whether both keys hold a value of the same kind and content.</summary>
    bool SameValue(string key, string otherKey);

    /// <summary>What the player is to be told about this store (a damaged file set aside, a failed save).</summary>
    StoreNotices Notices { get; }

    /// <summary>Flushes every change so far; once it returns they survive the process being killed.</summary>
    void Save();
}
