using System.Numerics;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// A node of the retained UI tree. Children draw in list order, so later children are on top and
/// are hit first. Coordinates are virtual canvas px.
/// </summary>
public class Widget
{
    private readonly List<Widget> children = new();

    /// <summary>Position and size in virtual px, relative to the parent's content origin (the canvas origin at the top level).</summary>
    public Rectangle Bounds { get; set; }

    private ScreenAnchor? anchor;
    private Vector2 placedIn = ScreenAnchor.DesignCanvas;

    /// <summary>
    /// Where the widget stands in its parent (in the canvas at the top level), so it keeps to an edge,
    /// a corner or the centre whatever the canvas's shape: every layout sets <see cref="Bounds"/> from
    /// it. Setting it places the widget at once in the area it was last laid out in (the 1920 × 1080
    /// design canvas before any layout). Null leaves the bounds to whoever sets them.
    /// </summary>
    public ScreenAnchor? Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            if (value is { } a) Bounds = a.PlaceIn(Parent?.Bounds.Size ?? placedIn);
        }
    }

    /// <summary>Size of the area the widget was last laid out in, virtual px: its parent's, or the canvas's at the top level (the design canvas before any layout).</summary>
    public Vector2 Area => placedIn;

    /// <summary>Sets the bounds from <see cref="Anchor"/> (if any) in an area of <paramref name="area"/> virtual px.</summary>
    public void PlaceIn(Vector2 area)
    {
        placedIn = area;
        if (anchor is { } a) Bounds = a.PlaceIn(area);
    }

    /// <summary>Hidden widgets and everything inside them are neither drawn nor hit.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>
    /// Takes the pointer inside <see cref="Bounds"/>: widgets beneath it at that point get no hover or click.
    /// Panels and buttons set this; labels, images and layout containers leave it off and let the pointer through.
    /// </summary>
    public bool BlocksPointer { get; set; }

    public Widget? Parent { get; private set; }

    public IReadOnlyList<Widget> Children => children;

    /// <summary>Top-left corner on the canvas, in virtual px.</summary>
    public Vector2 AbsoluteOrigin => (Parent?.ContentOrigin ?? Vector2.Zero) + Bounds.Position;

    /// <summary><see cref="Bounds"/> moved onto the canvas, in virtual px.</summary>
    public Rectangle AbsoluteBounds => new(AbsoluteOrigin, Bounds.Size);

    /// <summary>Centre of <see cref="AbsoluteBounds"/>, where a scripted click aims.</summary>
    public Vector2 AbsoluteCenter => AbsoluteOrigin + Bounds.Size / 2f;

    /// <summary>Origin the children's <see cref="Bounds"/> are relative to; groups that slide their content move it.</summary>
    protected virtual Vector2 ContentOrigin => AbsoluteOrigin;

    /// <summary>True while this widget draws nothing of its content (a fully transparent group).</summary>
    protected virtual bool HidesContent => false;

    /// <summary>False when nothing inside may take clicks (a non-interactable group).</summary>
    protected virtual bool ContentInteractable => true;

    /// <summary>
    /// True while this widget takes typing (a text field being edited): the keys that move and press
    /// the focus are then left to it.
    /// </summary>
    public virtual bool TakesKeys => false;

    /// <summary>True when this widget takes the pointer everywhere on the canvas, not only at its bounds (a modal panel).</summary>
    protected virtual bool CapturesCanvas => false;

    /// <summary>Visible itself, under visible ancestors, and not inside a fully transparent group.</summary>
    public bool IsEffectivelyVisible
    {
        get
        {
            for (Widget? w = this; w is not null; w = w.Parent)
            {
                if (!w.Visible || w.HidesContent) return false;
            }
            return true;
        }
    }

    /// <summary>
    /// The controls in this widget only watch (a recorded match plays back): its buttons draw
    /// disabled and never click, except those inside a <see cref="Watchable"/> widget.
    /// </summary>
    public bool WatchOnly { get; set; }

    /// <summary>What this widget's controls do only changes how the match is watched (its pace, the options, the log), so they work while it only watches.</summary>
    public bool Watchable { get; set; }

    /// <summary>Inside a widget that only watches, and not inside a watchable one.</summary>
    public bool IsWatching
    {
        get
        {
            for (Widget? w = this; w is not null; w = w.Parent)
            {
                if (w.Watchable) return false;
                if (w.WatchOnly) return true;
            }
            return false;
        }
    }

    /// <summary>No ancestor (or this widget) refuses interaction.</summary>
    public bool IsInteractable
    {
        get
        {
            for (Widget? w = this; w is not null; w = w.Parent)
            {
                if (!w.ContentInteractable) return false;
            }
            return true;
        }
    }

    /// <summary>Appends <paramref name="child"/> on top of the existing children and returns it.</summary>
    public T Add<T>(T child) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(child);
        if (child.Parent is not null) throw new InvalidOperationException("The widget already has a parent; remove it first.");
        for (Widget? w = this; w is not null; w = w.Parent)
        {
            if (ReferenceEquals(w, child)) throw new InvalidOperationException("A widget cannot contain itself or its ancestor.");
        }
        child.Parent = this;
        children.Add(child);
        return child;
    }

    /// <summary>Detaches <paramref name="child"/>; false when it was not a child of this widget.</summary>
    public bool Remove(Widget child)
    {
        if (!children.Remove(child)) return false;
        child.Parent = null;
        return true;
    }

    /// <summary>Detaches every child.</summary>
    public void ClearChildren()
    {
        foreach (var child in children) child.Parent = null;
        children.Clear();
    }

    /// <summary>Draws this widget and then its visible children. Override to draw something under the children, then call the base.</summary>
    public virtual void Draw(UiDrawContext context) => DrawChildren(context);

    /// <summary>Draws the visible children in order.</summary>
    protected void DrawChildren(UiDrawContext context)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Visible) children[i].Draw(context);
        }
    }

    /// <summary>Positions content; the default places each anchored child (see <see cref="PlaceChild"/>) and lays it out. Layout containers override it.</summary>
    public virtual void Layout()
    {
        for (int i = 0; i < children.Count; i++)
        {
            PlaceChild(children[i]);
            children[i].Layout();
        }
    }

    /// <summary>Sets an anchored <paramref name="child"/>'s bounds from its <see cref="Anchor"/> in this widget's size; a container that arranges its children itself overrides it.</summary>
    protected virtual void PlaceChild(Widget child) => child.PlaceIn(Bounds.Size);

    /// <summary>Advances animations by <paramref name="deltaSeconds"/> (seconds of frame time, ≥ 0); the default ticks each child.</summary>
    public virtual void Tick(float deltaSeconds)
    {
        for (int i = 0; i < children.Count; i++) children[i].Tick(deltaSeconds);
    }

    /// <summary>
    /// The top-most widget of this subtree that takes the pointer at <paramref name="point"/> (virtual px), or null.
    /// A modal panel returns itself for points outside it, so nothing beneath it is reached.
    /// </summary>
    public Widget? HitTest(Vector2 point)
    {
        if (!Visible || HidesContent) return null;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = children[i].HitTest(point);
            if (hit is not null) return hit;
        }
        if (BlocksPointer && Contains(AbsoluteBounds, point)) return this;
        return CapturesCanvas ? this : null;
    }

    private static bool Contains(Rectangle r, Vector2 p) =>
        p.X >= r.X && p.Y >= r.Y && p.X < r.X + r.Width && p.Y < r.Y + r.Height;
}
