using System.Numerics;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// The widgets of one screen and the pointer dispatch over them. Each frame: <see cref="Update"/> lays out,
/// animates, works out hover and press, and fires at most one click; <see cref="Draw"/> draws in order.
/// </summary>
/// <remarks>
/// The keyboard goes the same way: Tab and Shift+Tab move the focus (<see cref="KeyboardFocus"/>),
/// Enter or Space presses the focused button and Escape the top-most back button, each as a click
/// of that button in the same dispatch; a press of the pointer hides the focus again.
/// A click fires on release when the press started on the same button, the button is still the
/// top-most widget under the pointer, and it is enabled, visible and interactable. A press and a
/// release in the same frame (a scripted click) count as a click at that position.
/// </remarks>
public sealed class UiRoot
{
    private readonly List<Widget> widgets = new();
    private Button? hovered;
    private Button? pressTarget;
    private Button? shownPressed;

    public UiRoot()
    {
        Focus = new KeyboardFocus(HitTest);
    }

    /// <summary>Where the keyboard's focus is and how it moves.</summary>
    public KeyboardFocus Focus { get; }

    /// <summary>
    /// Size of the canvas the widgets stand on, virtual px: 1080 tall or more and as wide as the
    /// window's shape makes it. Anchored top-level widgets are placed in it at every layout.
    /// </summary>
    public Vector2 Size { get; set; } = Quarvo.Presentation.ScreenAnchor.DesignCanvas;

    /// <summary>Top-level widgets in draw order (later on top). Their <see cref="Widget.Bounds"/> are canvas coordinates.</summary>
    public IReadOnlyList<Widget> Widgets => widgets;

    /// <summary>The interactive button under the pointer after the last update, if any.</summary>
    public Button? HoveredButton => hovered;

    /// <summary>Where the pointer was at the last update, virtual px.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The button the current press started on, while the pointer is held.</summary>
    public Button? PressedButton => pressTarget;

    /// <summary>Adds a top-level widget above the others and returns it.</summary>
    public T Add<T>(T widget) where T : Widget
    {
        ArgumentNullException.ThrowIfNull(widget);
        if (widget.Parent is not null || widgets.Contains(widget)) throw new InvalidOperationException("The widget is already placed.");
        widgets.Add(widget);
        return widget;
    }

    /// <summary>Removes a top-level widget; false when it was not one.</summary>
    public bool Remove(Widget widget) => widgets.Remove(widget);

    /// <summary>Removes every top-level widget and forgets pointer state.</summary>
    public void Clear()
    {
        widgets.Clear();
        Focus.Clear();
        SetHovered(null);
        SetShownPressed(null);
        pressTarget = null;
    }

    /// <summary>The top-most widget taking the pointer at <paramref name="point"/> (virtual px), or null when the point reaches the scene.</summary>
    public Widget? HitTest(Vector2 point)
    {
        for (int i = widgets.Count - 1; i >= 0; i--)
        {
            var hit = widgets[i].HitTest(point);
            if (hit is not null) return hit;
        }
        return null;
    }

    /// <summary>True when the UI takes the pointer at <paramref name="point"/>, so the board must ignore it.</summary>
    public bool IsBlockedAt(Vector2 point) => HitTest(point) is not null;

    /// <summary>
    /// The top-most visible, enabled button whose text is exactly <paramref name="text"/>, or null.
    /// It may still be covered or inside a non-interactable group; a click through the pointer tells.
    /// </summary>
    public Button? FindButton(string text)
    {
        Button? found = null;
        foreach (var widget in widgets) found = FindLast(widget, text) ?? found;
        return found;
    }

    /// <summary>Places the anchored top-level widgets on the canvas and lays out all widgets (containers position their children).</summary>
    public void Layout()
    {
        for (int i = 0; i < widgets.Count; i++)
        {
            widgets[i].PlaceIn(Size);
            widgets[i].Layout();
        }
    }

    /// <summary>Runs one frame of layout, animation and pointer dispatch.</summary>
    /// <param name="pointer">This frame's pointer in virtual px.</param>
    /// <param name="deltaSeconds">Frame time in seconds (≥ 0) for hover and fade easing.</param>
    public void Update(PointerState pointer, float deltaSeconds = 1f / 60f) => Update(pointer, UiKeys.None, deltaSeconds);

    /// <summary>Runs one frame of layout, animation, pointer and keyboard dispatch.</summary>
    /// <param name="pointer">This frame's pointer in virtual px.</param>
    /// <param name="keys">This frame's keys.</param>
    /// <param name="deltaSeconds">Frame time in seconds (≥ 0) for hover and fade easing.</param>
    /// <returns>The keys the controls did not use, for the screen's own shortcuts.</returns>
    public UiKeys Update(PointerState pointer, UiKeys keys, float deltaSeconds)
    {
        PointerPosition = pointer.Position;
        Layout();

        var target = HitTest(pointer.Position) as Button;
        var over = target is not null && target.IsInteractive ? target : null;
        SetHovered(over);

        if (pointer.Pressed) pressTarget = over;
        Button? clicked = null;
        if (pointer.Released)
        {
            if (pressTarget is not null && ReferenceEquals(pressTarget, over)) clicked = pressTarget;
            pressTarget = null;
        }
        else if (!pointer.Down)
        {
            // A release this root never saw (screen switched mid-press) must not leave a press behind.
            pressTarget = null;
        }
        SetShownPressed(pointer.Down && pressTarget is not null && ReferenceEquals(pressTarget, over) ? pressTarget : null);

        if (pointer.Pressed) Focus.Clear();
        var left = Keys(keys, ref clicked);

        float dt = Math.Max(0f, deltaSeconds);
        for (int i = 0; i < widgets.Count; i++) widgets[i].Tick(dt);

        clicked?.OnClick?.Invoke();
        return left;
    }

    /// <summary>Draws the visible widgets in order. Changes no state.</summary>
    public void Draw(UiDrawContext context)
    {
        for (int i = 0; i < widgets.Count; i++)
        {
            if (widgets[i].Visible) widgets[i].Draw(context);
        }
        Focus.Draw(context);
    }

    // A field being typed into keeps every key; otherwise Tab always moves the focus, and Enter,
    // Space and Escape are used only when they press something.
    private UiKeys Keys(UiKeys keys, ref Button? clicked)
    {
        Focus.Validate();
        if (keys == UiKeys.None) return keys;
        if (widgets.Any(TakesKeys)) return UiKeys.None;
        var left = keys;
        if (keys.Tab)
        {
            Focus.Move(widgets, keys.Shift);
            left = left with { Tab = false };
        }
        if (keys.Press && Focus.Focused is { } focused)
        {
            clicked ??= focused;
            SetShownPressed(focused);
            left = left with { Enter = false, Space = false };
        }
        if (keys.Escape && Focus.BackButton(widgets) is { } back)
        {
            clicked ??= back;
            left = left with { Escape = false };
        }
        return left;
    }

    private static bool TakesKeys(Widget widget)
    {
        if (!widget.Visible) return false;
        if (widget.TakesKeys) return true;
        foreach (var child in widget.Children)
        {
            if (TakesKeys(child)) return true;
        }
        return false;
    }

    private void SetHovered(Button? button)
    {
        if (hovered is not null) hovered.IsHovered = false;
        hovered = button;
        if (button is not null) button.IsHovered = true;
    }

    private void SetShownPressed(Button? button)
    {
        if (shownPressed is not null) shownPressed.IsPressed = false;
        shownPressed = button;
        if (button is not null) button.IsPressed = true;
    }

    private static Button? FindLast(Widget widget, string text)
    {
        if (!widget.Visible) return null;
        Button? found = widget is Button b && b.Enabled && b.Text == text && b.IsEffectivelyVisible ? b : null;
        foreach (var child in widget.Children) found = FindLast(child, text) ?? found;
        return found;
    }
}
