namespace Quarvo.Desktop.Screens.Menu;

/// <summary>What the online lobby's search shows.</summary>
public enum SearchState
{
    /// <summary>No search: nothing shows.</summary>
    Idle,

    /// <summary>The internet is being checked.</summary>
    Connecting,

    /// <summary>The searching animation.</summary>
    Searching,

    /// <summary>Opponents have arrived and the start counts down.</summary>
    Countdown,
}
