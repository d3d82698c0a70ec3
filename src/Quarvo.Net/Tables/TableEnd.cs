namespace Quarvo.Net.Tables;

/// <summary>How a peer's time at a table ended, for the notice the window shows.</summary>
public enum TableEnd
{
    /// <summary>Still at the table.</summary>
    None,

    /// <summary>The host turned the peer away; <see cref="TableClient.Refusal"/> says why.</summary>
    Refused,

    /// <summary>The host closed the table: the match is over for everyone.</summary>
    HostLeft,

    /// <summary>The connection to the host was lost.</summary>
    ConnectionLost,

    /// <summary>The host sent something this peer could not read; it left the table.</summary>
    HostMisbehaved,

    /// <summary>This peer left.</summary>
    Left,

    /// <summary>The match ended with this peer's seat the last one playing.</summary>
    Won,

    /// <summary>This peer's seat went out, or the match ended with another seat the winner; the peer may watch on.</summary>
    Lost,

    /// <summary>The match ended at a table where this peer had no seat (a host that seats nobody).</summary>
    MatchOver,
}
