namespace Quarvo.Presentation;

/// <summary>Whether one in-match panel is on screen, how opaque, and whether it takes input.</summary>
public sealed class PanelState
{
    public bool shown;

    /// <summary>Opacity, 0 to 1; the temporal hiding of the board modes sets it to 0.</summary>
    public float alpha = 1f;

    public bool interactable = true;

    /// <summary>Game time, seconds, when it was last shown.</summary>
    public double shownAt;

    /// <summary>Grows every time it is shown, so the window can replay its opening animation.</summary>
    public int openings;

    public void Show(double now)
    {
        if (!shown) openings++;
        shown = true;
        shownAt = now;
    }

    public void Hide() => shown = false;
}
