using Quarvo.Match;
using Quarvo.Rules;

namespace Quarvo.Presentation;

/// <summary>
/// One passing notice as it was when the rules opened it: who it is about, what it says, and the
/// times the rules kept it open. It waits in the <see cref="NoticeQueue"/> until the one before it
/// has gone, then stays on screen as long as the rules kept it open.
/// </summary>
public sealed class Notice
{
    public NoticeKind kind;

    /// <summary>Who the notice is about: the payer of a rent, the one taxed, jailed or bankrupt, the holder of a set.</summary>
    public PlayerBasic? participant;

    /// <summary>Who is paid: the owner of a rent's tile; the creditor of a bankruptcy (null: the bank).</summary>
    public PlayerBasic? payee;

    public string title = "";
    public string body = "";

    /// <summary>The rented tile's card, as it read after the charge; null for the other notices.</summary>
    public CardDetail? card;

    /// <summary>A rent paid at once (false: it went into debt).</summary>
    public bool paid;

    /// <summary>The family of a completed set.</summary>
    public int family;

    /// <summary>The rules' panel it came from; its opacity is the notice's while the panel stays open.</summary>
    public PanelState? source;

    /// <summary>Game seconds when the rules opened it, and when they closed it (null while still open).</summary>
    public double openedAt;
    public double? closedAt;

    /// <summary>Game seconds when it came on screen; null while it waits.</summary>
    public double? shownAt;

    /// <summary>
    /// On screen long enough at <paramref name="now"/>: the rules have closed it and it has been shown
    /// for as long as they kept it open.
    /// </summary>
    public bool Over(double now) => closedAt is { } closed && shownAt is { } shown && now >= shown + (closed - openedAt);
}
