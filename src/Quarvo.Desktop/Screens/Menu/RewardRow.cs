using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// One line of the rewards page: a picture on the left, a title with a line under it, and on the
/// right either a control or a status text.
/// </summary>
internal sealed class RewardRow : Panel
{
    public const float Height = 118f;

    private readonly Label title;
    private readonly Label detail;
    private readonly Label status;
    private readonly Action<UiDrawContext, Rectangle> picture;

    public RewardRow(float width, Action<UiDrawContext, Rectangle> picture, Button? control = null)
    {
        this.picture = picture;
        Bounds = new Rectangle(0f, 0f, width, Height);
        Fill = UiTheme.SurfaceRaised;
        Shadow = false;
        CornerRadius = 18f;
        const float text = 124f;
        float right = width - 360f;
        title = Add(new Label("", 30f) { Bounds = new Rectangle(text, 14f, right - text - 16f, 44f), VerticalAlign = VerticalAlign.Middle, AutoShrink = true });
        detail = Add(new Label("", 22f)
        {
            Bounds = new Rectangle(text, 58f, right - text - 16f, 48f),
            Color = UiTheme.TextMuted,
            Wrap = true,
            AutoShrink = true,
            MinFontSize = 16f,
        });
        status = Add(new Label("", 24f)
        {
            Bounds = new Rectangle(right, 0f, 340f, Height),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            Wrap = true,
            AutoShrink = true,
        });
        if (control != null)
        {
            Control = Add(control);
            control.Bounds = new Rectangle(right + 10f, (Height - 64f) / 2f, 320f, 64f);
        }
    }

    public Button? Control { get; }

    public string Status => status.Visible ? status.Text : "";

    public void SetTexts(string titleText, string detailText)
    {
        title.Text = titleText;
        detail.Text = detailText;
    }

    /// <summary>Shows the control when <paramref name="text"/> is null, else the status text in its place.</summary>
    public void Show(string? text)
    {
        status.Visible = text != null;
        status.Text = text ?? "";
        if (Control != null) Control.Visible = text == null;
    }

    public override void Draw(UiDrawContext context)
    {
        base.Draw(context);
        var b = AbsoluteBounds;
        picture(context, new Rectangle(b.X + 20f, b.Y + (Height - 88f) / 2f, 88f, 88f));
    }
}
