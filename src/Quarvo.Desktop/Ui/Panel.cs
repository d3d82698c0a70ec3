using Raylib_cs;

namespace Quarvo.Desktop.Ui;

/// <summary>
/// A rounded card with a soft drop shadow and optional border. It takes the pointer at its bounds, so
/// nothing beneath it is clicked there. A <see cref="Modal"/> panel also dims the whole canvas behind
/// it and takes the pointer everywhere, so only it and what is drawn above it can be clicked.
/// </summary>
public class Panel : Widget
{
    public Panel()
    {
        BlocksPointer = true;
    }

    public Color Fill { get; set; } = UiTheme.Surface;

    /// <summary>Corner radius in virtual px (clamped to half the shorter side when drawn).</summary>
    public float CornerRadius { get; set; } = UiTheme.PanelCornerRadius;

    /// <summary>Border colour; a transparent colour or a thickness of 0 draws no border.</summary>
    public Color BorderColor { get; set; } = UiTheme.SurfaceBorder;

    /// <summary>Border thickness in virtual px, drawn inside the bounds; 0 for none.</summary>
    public float BorderThickness { get; set; } = UiTheme.BorderThickness;

    public bool Shadow { get; set; } = true;

    /// <summary>Dims the canvas behind the panel and blocks the pointer everywhere beneath it.</summary>
    public bool Modal { get; set; }

    /// <summary>Colour laid over the whole canvas behind a modal panel.</summary>
    public Color DimColor { get; set; } = UiTheme.ModalDim;

    protected override bool CapturesCanvas => Modal;

    public override void Draw(UiDrawContext context)
    {
        if (Modal) context.FillRect(new Rectangle(0f, 0f, context.CanvasSize.X, context.CanvasSize.Y), DimColor);

        var bounds = AbsoluteBounds;
        if (Shadow) context.DrawShadow(bounds, CornerRadius, UiTheme.ShadowSpread, UiTheme.ShadowOffset, UiTheme.Shadow);
        context.FillRounded(bounds, CornerRadius, Fill);
        if (BorderThickness > 0f && BorderColor.A > 0) context.StrokeRounded(bounds, CornerRadius, BorderThickness, BorderColor);

        base.Draw(context);
    }
}
