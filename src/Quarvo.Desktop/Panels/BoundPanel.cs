using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// An overlay panel that follows one of the rules' panels: it fades and slides in when the rules
/// open it (again at every new opening), out when they close it, is drawn at the rules' opacity and
/// takes input only while the rules let it. While closed it keeps its last look for the fade.
/// </summary>
public class BoundPanel : OpacityGroup
{
    private readonly Vector2 enterFrom;
    private readonly Vector2 leaveTo;
    private readonly float fadeSeconds;
    private int seenOpenings = -1;

    /// <param name="enterFrom">Offset in virtual px the content slides in from.</param>
    /// <param name="leaveTo">Offset in virtual px the content drifts to while fading out.</param>
    /// <param name="fadeSeconds">Seconds an opening or closing takes (≥ 0).</param>
    public BoundPanel(Vector2 enterFrom, Vector2 leaveTo, float fadeSeconds = OverlayLayout.FadeSeconds)
    {
        this.enterFrom = enterFrom;
        this.leaveTo = leaveTo;
        this.fadeSeconds = fadeSeconds;
        Alpha = 0f;
        Interactable = false;
    }

    /// <summary>The rules showed the panel at the last sync (it is open or fading in).</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The rules' own opacity, 0 to 1, multiplied over the fade; 0 hides the panel and lets the pointer through.</summary>
    public float RulesAlpha { get; private set; } = 1f;

    /// <summary>Seconds since the panel last opened, counted while it is open; drives entrance touches.</summary>
    public float OpenAge { get; private set; }

    /// <summary>Height the panel takes in a stack of panels, px: its bounds' height plus anything it draws above them.</summary>
    public virtual float StackHeight => Bounds.Height;

    protected override bool HidesContent => base.HidesContent || RulesAlpha <= 0f;

    /// <summary>Follows <paramref name="state"/> (closed when null).</summary>
    public void Sync(PanelState? state) =>
        Sync(state is { shown: true }, state?.openings ?? 0, state?.alpha ?? 1f, state?.interactable ?? true);

    /// <summary>
    /// Opens the panel when <paramref name="shown"/> turns true or <paramref name="openings"/> grows while
    /// shown, closes it when <paramref name="shown"/> turns false.
    /// </summary>
    /// <param name="alpha">The rules' opacity, 0 to 1.</param>
    /// <param name="interactable">Whether the rules let the panel take input.</param>
    public void Sync(bool shown, int openings, float alpha = 1f, bool interactable = true)
    {
        bool reopened = shown && IsOpen && openings != seenOpenings;
        if (shown && (!IsOpen || reopened))
        {
            // Opened again between two syncs: start over from transparent so the opening shows.
            if (reopened) Alpha = 0f;
            OpenAge = 0f;
            OnOpening();
            FadeIn(fadeSeconds, enterFrom);
        }
        else if (!shown && IsOpen)
        {
            FadeOut(fadeSeconds, leaveTo);
        }
        IsOpen = shown;
        seenOpenings = openings;
        RulesAlpha = Math.Clamp(alpha, 0f, 1f);
        if (shown) Interactable = interactable && RulesAlpha > 0f;
    }

    /// <summary>Called as the panel starts opening: load the texts read once per opening here.</summary>
    protected virtual void OnOpening()
    {
    }

    public override void Tick(float deltaSeconds)
    {
        if (IsOpen) OpenAge += deltaSeconds;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        if (RulesAlpha <= 0f) return;
        context.PushAlpha(RulesAlpha);
        try
        {
            base.Draw(context);
        }
        finally
        {
            context.PopAlpha();
        }
    }
}
