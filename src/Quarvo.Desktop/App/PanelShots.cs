using Quarvo.Platform;
using Quarvo.Presentation;

namespace Quarvo.Desktop.App;

/// <summary>
/// Saves one screenshot of each in-match panel the first time it opens, named after it
/// (purchase.png, auction.png, card.png, trade.png, …): a record of a whole unattended match. When a
/// panel first opens the match is held still for a moment, so its opening animation finishes and
/// even a panel that shows only briefly at a raised time scale is caught whole.
/// </summary>
public sealed class PanelShots
{
    /// <summary>Real seconds the match is held while a panel opens, before the shot.</summary>
    public const double Settle = 0.5;

    private readonly string directory;
    private readonly HashSet<string> taken = new();
    private string? holding;
    private double holdSince;
    private float heldScale = 1f;

    private readonly IReadOnlyCollection<string> awaited;

    /// <param name="directory">Where the shots go.</param>
    /// <param name="awaited">Shot names after which the run may end (see <see cref="AllAwaitedTaken"/>).</param>
    public PanelShots(string directory, IReadOnlyCollection<string>? awaited = null)
    {
        this.directory = directory;
        this.awaited = awaited ?? Array.Empty<string>();
    }

    /// <summary>Every awaited shot has been taken (false when none is awaited).</summary>
    public bool AllAwaitedTaken => awaited.Count > 0 && awaited.All(taken.Contains);

    /// <summary>True while the match is held for a shot; the window must not change the time scale meanwhile.</summary>
    public bool Holding => holding != null;

    /// <summary>The names of the panel shots, as <see cref="Watched"/> gives them.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "purchase", "auction", "rent", "tax", "card", "community", "jail", "jail-exit", "trade", "debt", "bankrupt",
        "colour-set", "property-card", "options", "win", "lose",
    };

    /// <summary>The panels watched, by the name of their screenshot; the passing notices as they come on screen.</summary>
    public static IEnumerable<(string name, PanelState panel)> Watched(InterfaceController ui) => new[]
    {
        ("purchase", ui.panelAskBuy), ("auction", ui.panelAuction), ("rent", ui.noticeQueue.Display(NoticeKind.Rent)),
        ("tax", ui.noticeQueue.Display(NoticeKind.Tax)), ("card", ui.panelLuckCard), ("community", ui.panelCommunityCard),
        ("jail", ui.noticeQueue.Display(NoticeKind.Jail)), ("jail-exit", ui.panelExitJailOptions), ("trade", ui.panelTrade),
        ("debt", ui.panelDebt), ("bankrupt", ui.noticeQueue.Display(NoticeKind.Bankrupt)),
        ("colour-set", ui.noticeQueue.Display(NoticeKind.ColorSet)), ("property-card", ui.cardDetail),
        ("options", ui.panelOptions), ("win", ui.panelFinishWin), ("lose", ui.panelFinishLose),
    };

    /// <summary>Call between drawing a frame and presenting it, with the wall-clock time in seconds.</summary>
    public void Capture(double now, Clock clock)
    {
        var ui = InterfaceController.instance;
        if (ui == null) return;
        if (holding != null)
        {
            if (now - holdSince < Settle) return;
            if (Screenshot.Save(Path.Combine(directory, holding + ".png"))) taken.Add(holding);
            holding = null;
            clock.TimeScale = heldScale;
            return;
        }
        foreach (var (name, panel) in Watched(ui))
        {
            if (taken.Contains(name) || !panel.shown || panel.alpha <= 0f) continue;
            holding = name;
            holdSince = now;
            heldScale = clock.TimeScale;
            clock.TimeScale = 0f;
            return;
        }
    }
}
