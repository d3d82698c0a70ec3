/*
 * Holds typed values in a dictionary and offers a durable subclass two hooks. Writes, copies and
 * deletions update the dictionary first and then call Changed; Save calls Flush. A subclass can so
 * collect changed keys and, when flushing, read each one's current value or find it gone.
 */
namespace Quarvo.Platform;

/// <summary>Preferences held in memory only, for tests and the headless runner.</summary>
public class MemoryPreferences : IPreferences
{
    internal readonly Dictionary<string, PreferenceValue> values = new();

    /// <summary>How many times <see cref="Save"/> was called.</summary>
    public int SaveCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Changed(key);
    }

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text && v.Text != null ? v.Text : defaultValue;

    /// <summary>
    /// Kinds are not converted: after SetFloat("a", 2f), GetInt("a", 5) returns 5.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Integer ? (int)v.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? (float)v.Real : defaultValue;

    /// <summary>
    /// Null is stored as empty text, so the key exists and GetString returns "" rather than the
    /// default.
    /// </summary>
    public void SetString(string key, string value) => Put(key, new PreferenceValue(PreferenceKind.Text, value ?? "", 0, 0));

    public void SetInt(string key, int value) => Put(key, new PreferenceValue(PreferenceKind.Integer, null, value, 0));

    public void SetFloat(string key, float value) => Put(key, new PreferenceValue(PreferenceKind.Float, null, 0, value));

    public StoreNotices Notices { get; } = new();

    public void CopyKey(string fromKey, string toKey)
    {
        // A missing source leaves the target as it was; it is not deleted.
        if (values.TryGetValue(fromKey, out var v)) Put(toKey, v);
    }

    /// <summary>
    /// Two missing keys do not count as the same.
    /// </summary>
    public bool SameValue(string key, string otherKey) =>
        values.TryGetValue(key, out var a) && values.TryGetValue(otherKey, out var b) && a == b;

    public void Save()
    {
        // Counted before Flush, so a save whose flush fails is included.
        SaveCount++;
        Flush();
    }

    /// <summary>Where a durable store writes its changes.</summary>
    protected virtual void Flush() { }

    /// <summary>Tells a durable store which key changed since the last flush.</summary>
    protected virtual void Changed(string key) { }

    private void Put(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        Changed(key);
    }
}
