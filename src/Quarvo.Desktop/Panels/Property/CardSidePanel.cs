using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// A bound panel at the bottom centre holding the tile's card on the left and, beside it, a side
/// panel whose height eases toward what it holds while it stays centred on the card, plus a stamp
/// that lands on the card and ages from the moment it is put down.
/// </summary>
public abstract class CardSidePanel : BoundPanel
{
    /// <summary>Width of the tile's card, virtual px.</summary>
    public const float CardWidth = 288f;

    /// <summary>Space between the card and the side panel, virtual px.</summary>
    public const float Gap = 24f;

    /// <summary>Height of the tile's card, virtual px.</summary>
    protected static readonly float CardHeight = PropertyCardView.HeightFor(CardWidth);

    /// <summary>Ink of the stamp that marks the tile as gone to a new owner.</summary>
    protected static readonly Color SaleInk = new(46, 150, 88, 255);

    private readonly float sideWidth;
    private readonly float settle;
    private readonly AccentStrip accent;
    private float sideHeight;
    private float stampAge;

    /// <param name="sideWidth">Width of the side panel, virtual px.</param>
    /// <param name="sideHeight">Height the side panel starts at, virtual px.</param>
    /// <param name="settle">Rate at which the side panel's height follows its content, per second.</param>
    protected CardSidePanel(float sideWidth, float sideHeight, float settle)
        : base(OverlayLayout.RiseFrom, OverlayLayout.SinkTo)
    {
        this.sideWidth = sideWidth;
        this.settle = settle;
        Anchor = OverlayLayout.BottomCentre(CardWidth + Gap + sideWidth, CardHeight);
        Side = new Panel();
        accent = Side.Add(new AccentStrip(UiTheme.Accent));
        SnapSide(sideHeight);
    }

    /// <summary>The side panel, accent strip in place; the derived panel adds it after the card's widgets so it is drawn over them.</summary>
    protected Panel Side { get; }

    /// <summary>The stamp; the derived panel places it and adds it last so it is drawn over everything.</summary>
    public StampMark Stamp { get; } = new();

    /// <summary>The stamp is down and ageing.</summary>
    protected bool Stamped { get; private set; }

    /// <summary>Height the side panel eases toward, virtual px.</summary>
    protected abstract float SideTarget { get; }

    /// <summary>Puts the stamp down: it lands from age 0.</summary>
    protected void StartStamp()
    {
        Stamped = true;
        stampAge = 0f;
        Stamp.Age = 0f;
    }

    /// <summary>Takes the stamp off the card.</summary>
    protected void ClearStamp()
    {
        Stamped = false;
        Stamp.Age = -1f;
    }

    /// <summary>Sets the side panel's height at once, virtual px.</summary>
    protected void SnapSide(float height)
    {
        sideHeight = height;
        PlaceSide(height);
    }

    public override void Tick(float deltaSeconds)
    {
        if (Stamped)
        {
            stampAge += deltaSeconds;
            Stamp.Age = stampAge;
        }
        float target = SideTarget;
        sideHeight += (target - sideHeight) * Math.Min(1f, deltaSeconds * settle);
        if (Math.Abs(target - sideHeight) < 0.5f) sideHeight = target;
        PlaceSide(sideHeight);
        base.Tick(deltaSeconds);
    }

    // The side panel stays centred on the card while its height follows what it holds.
    private void PlaceSide(float height)
    {
        Side.Bounds = new Rectangle(CardWidth + Gap, (CardHeight - height) / 2f, sideWidth, height);
        accent.Fit(height);
    }
}
