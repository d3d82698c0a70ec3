using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A question in a card in the middle of the dimmed screen: a picture, a title, a sentence and two
/// answers, the secondary one on the left and the primary one on the right. Nothing beneath takes
/// clicks while it is open. Follows one of the rules' panels.
/// </summary>
public sealed class PromptPanel : BoundPanel
{
    public const float Width = 780f;
    public const float Height = 420f;

    private readonly Label title;
    private readonly Label body;

    /// <param name="art">The picture across the top; the prompt places it, 100 px tall.</param>
    /// <param name="secondary">The left answer's action; null for a notice with one answer, in the middle.</param>
    /// <param name="primary">The right answer's action.</param>
    public PromptPanel(Widget art, Action? secondary, Action primary)
        : base(new Vector2(0f, 30f), new Vector2(0f, 16f))
    {
        Anchor = OverlayLayout.Centre(Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height), Modal = true });
        Add(art).Bounds = new Rectangle(0f, 40f, Width, 100f);
        title = Add(new Label("", UiTheme.HeadingSize)
        {
            Bounds = new Rectangle(40f, 150f, Width - 80f, 56f),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        body = Add(new Label("", 27f)
        {
            Bounds = new Rectangle(50f, 210f, Width - 100f, 76f),
            Align = TextAlign.Center,
            Color = UiTheme.TextMuted,
            Wrap = true,
            AutoShrink = true,
        });
        float buttonWidth = (Width - 80f - 24f) / 2f;
        Secondary = Add(new Button("", secondary ?? (() => { })) { Bounds = new Rectangle(40f, Height - 40f - 76f, buttonWidth, 76f), Style = ButtonStyle.Secondary, Visible = secondary != null });
        float primaryX = secondary == null ? (Width - buttonWidth) / 2f : Width - 40f - buttonWidth;
        Primary = Add(new Button("", primary) { Bounds = new Rectangle(primaryX, Height - 40f - 76f, buttonWidth, 76f) });
    }

    public Button Secondary { get; }

    public Button Primary { get; }

    public string Title => title.Text;

    /// <summary>Sets the texts: title, sentence, left and right answers.</summary>
    public void SetTexts(string titleText, string bodyText, string secondaryText, string primaryText)
    {
        title.Text = titleText;
        body.Text = bodyText;
        Secondary.Text = secondaryText;
        Primary.Text = primaryText;
    }

    /// <summary>Follows <paramref name="state"/>; closed when null.</summary>
    public void Refresh(PanelState? state) => Sync(state);
}
