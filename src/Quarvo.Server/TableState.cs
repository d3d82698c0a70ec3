namespace Quarvo.Server;

/// <summary>Where one of the server's tables stands.</summary>
public enum TableState
{
    /// <summary>Open, its match not begun: waiting for every seat for people to be taken.</summary>
    Waiting,

    /// <summary>Its match is running.</summary>
    Playing,

    /// <summary>Its match has ended; the table opens again shortly.</summary>
    Ended,

    /// <summary>The server stopped it.</summary>
    Stopped,
}
