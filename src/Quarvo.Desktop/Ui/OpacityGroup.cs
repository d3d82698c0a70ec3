using System.Numerics;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// Fades and slides everything inside it, and can switch its content's interaction off.
/// </summary>
/// <remarks>
/// Pointer rules: at <see cref="Alpha"/> 0 the content counts as invisible and the pointer passes
/// straight through to what is beneath. While <see cref="Alpha"/> is above 0 and
/// <see cref="Interactable"/> is false, nothing inside hovers or clicks, but its panels and buttons
/// still block what is beneath them, so a panel that is fading out cannot be clicked through.
/// <see cref="FadeOut"/> turns interaction off at once; <see cref="FadeIn"/> turns it on at once.
/// </remarks>
public class OpacityGroup : Widget
{
    private float alpha = 1f;
    private float fromAlpha, toAlpha;
    private Vector2 fromOffset, toOffset;
    private float elapsed, duration;

    /// <summary>Opacity in [0, 1] multiplied into everything drawn inside. Setting it stops any running fade.</summary>
    public float Alpha
    {
        get => alpha;
        set
        {
            alpha = Math.Clamp(value, 0f, 1f);
            duration = 0f;
        }
    }

    /// <summary>False: nothing inside takes hover or clicks.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Shift of the content in virtual px, for slide-in and slide-out; hit testing follows it.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>True while a fade started by <see cref="FadeIn"/> or <see cref="FadeOut"/> is running.</summary>
    public bool IsAnimating => duration > 0f;

    protected override Vector2 ContentOrigin => AbsoluteOrigin + Offset;

    protected override bool HidesContent => alpha <= 0f;

    protected override bool ContentInteractable => Interactable;

    /// <summary>Eases to fully opaque and to no offset over <paramref name="seconds"/>, starting from <paramref name="fromOffset"/> px (current offset when null). Interaction is on at once.</summary>
    public void FadeIn(float seconds = UiTheme.PanelFadeSeconds, Vector2? fromOffset = null)
    {
        Interactable = true;
        if (fromOffset is { } start) Offset = start;
        Animate(1f, Vector2.Zero, seconds);
    }

    /// <summary>Eases to fully transparent over <paramref name="seconds"/>, drifting to <paramref name="toOffset"/> px (staying put when null). Interaction is off at once.</summary>
    public void FadeOut(float seconds = UiTheme.PanelFadeSeconds, Vector2? toOffset = null)
    {
        Interactable = false;
        Animate(0f, toOffset ?? Offset, seconds);
    }

    public override void Tick(float deltaSeconds)
    {
        if (duration > 0f)
        {
            elapsed = Math.Min(duration, elapsed + deltaSeconds);
            float t = Ease.OutCubic(elapsed / duration);
            alpha = fromAlpha + (toAlpha - fromAlpha) * t;
            Offset = Vector2.Lerp(fromOffset, toOffset, t);
            if (elapsed >= duration) duration = 0f;
        }
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        if (alpha <= 0f) return;
        context.PushAlpha(alpha);
        try
        {
            base.Draw(context);
        }
        finally
        {
            context.PopAlpha();
        }
    }

    private void Animate(float targetAlpha, Vector2 targetOffset, float seconds)
    {
        fromAlpha = alpha;
        toAlpha = targetAlpha;
        fromOffset = Offset;
        toOffset = targetOffset;
        elapsed = 0f;
        duration = seconds;
        if (seconds <= 0f)
        {
            alpha = targetAlpha;
            Offset = targetOffset;
        }
    }
}
