namespace Quarvo.Lobby;

/// <summary>Why joining or playing at a table stopped, each with its own text in every language.</summary>
public enum TableNotice
{
    None,
    WrongCode,

    /// <summary>The code typed is not a whole code yet.</summary>
    CodeMissing,
    VersionsDiffer,
    TableFull,
    SeatTaken,
    MatchOver,
    HostLeft,
    ConnectionLost,
    HostMisbehaved,
    BadAddress,
    CannotListen,
    NoAnswer,

    /// <summary>The host left its table; the match is kept as the host's saved match.</summary>
    SavedOnHost,
}
