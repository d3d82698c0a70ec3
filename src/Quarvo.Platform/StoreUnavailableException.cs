namespace Quarvo.Platform;

/// <summary>
/// The data folder or the store cannot be used at all (not a folder, not writable, in use by another
/// run). Its message is the one line the program prints before it stops.
/// </summary>
public sealed class StoreUnavailableException : Exception
{
    public StoreUnavailableException(string message, Exception? inner = null, bool readOnly = false) : base(message, inner)
    {
        ReadOnly = readOnly;
    }

    /// <summary>The folder is there and can be read, only not written: the game can play on without saving.</summary>
    public bool ReadOnly { get; }
}
