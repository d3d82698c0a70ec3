namespace Quarvo.Net.Protocol;

/// <summary>The protocol's version and the hard length limits of what it carries.</summary>
public static class NetLimits
{
    /// <summary>The protocol this build speaks; a peer of another is refused at hello.</summary>
    public const int ProtocolVersion = 1;

    /// <summary>Bytes of any message but a snapshot.</summary>
    public const int MessageBytes = 1024;

    /// <summary>Bytes of a snapshot: a whole match's set-up and every entry of its stream.</summary>
    public const int SnapshotBytes = 4 * 1024 * 1024;

    /// <summary>UTF-8 bytes of a nickname as sent, before the same cleaning as a local one.</summary>
    public const int NicknameBytes = 64;

    /// <summary>Characters of a table code; codes are drawn from <see cref="TableCodes.Alphabet"/>.</summary>
    public const int TableCodeLength = 6;

    /// <summary>Characters of a seat token (hex).</summary>
    public const int SeatTokenLength = 32;

    /// <summary>UTF-8 bytes of a game version string.</summary>
    public const int VersionBytes = 32;

    /// <summary>UTF-8 bytes of one action as sent.</summary>
    public const int ActionBytes = 256;

    /// <summary>Seats at a table.</summary>
    public const int MaxSeats = 4;

    /// <summary>Entries of a snapshot's stream.</summary>
    public const int MaxEntries = 200_000;
}
