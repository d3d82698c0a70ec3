using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The rules page over the dimmed screen: a list of its sections down the left that jumps to each,
/// the text scrolling beside it (wheel, arrow and page keys), and a close button. Follows a
/// <see cref="RulesPage"/>, the menu's or the match's.
/// </summary>
public sealed class RulesPanel : ModalCardPanel
{
    public const float Width = 1520f;
    public const float Height = 960f;

    private const float Margin = 44f;
    private const float ContentsWidth = 340f;
    private const float Top = 116f;
    private const float EntryHeight = 56f;
    private const float EntryGap = 8f;

    /// <summary>Virtual px one wheel notch or arrow key scrolls.</summary>
    public const float LineStep = 96f;

    private readonly Label title;
    private readonly List<Button> contents = new();
    private readonly Action close;

    /// <param name="close">What the close button and Escape do: the owner's close operation.</param>
    public RulesPanel(Action close)
        : base(Width, Height, new Vector2(0f, 40f), new Vector2(0f, 16f), 0.25f)
    {
        this.close = close;
        title = AddTitle(30f, 64f, UiTheme.TitleSize, Margin);
        float pageX = Margin + ContentsWidth + 40f;
        Page = Card.Add(new RulesPageView { Bounds = new Rectangle(pageX, Top, Width - pageX - Margin - 30f, Height - Top - 130f) });
        CloseButton = Card.Add(new Button("", () => this.close()) { Bounds = new Rectangle((Width - 300f) / 2f, Height - 40f - 72f, 300f, 72f) });
    }

    public RulesPageView Page { get; }

    public Button CloseButton { get; }

    /// <summary>The buttons that jump to each section, in the page's order.</summary>
    public IReadOnlyList<Button> Contents => contents;

    public string Title => title.Text;

    /// <summary>Follows <paramref name="page"/>; closed when it is null. Only reads it.</summary>
    public void Refresh(RulesPage? page)
    {
        Sync(page?.panel);
        if (page == null || !IsOpen) return;
        if (!ReferenceEquals(Page.Sections, page.sections)) Load(page.sections);
        int current = Page.CurrentSection;
        for (int i = 0; i < contents.Count; i++) contents[i].Style = i == current ? ButtonStyle.Primary : ButtonStyle.Secondary;
    }

    /// <summary>Scrolls for this frame's wheel and keys, or closes on Escape; does nothing while closed.</summary>
    public void Feed(RulesInput input)
    {
        if (!IsOpen) return;
        if (input.Close)
        {
            close();
            return;
        }
        float view = Page.Bounds.Height;
        Page.ScrollBy(-input.Wheel * LineStep + input.Lines * LineStep + input.Pages * (view - RulesPageView.FadeBand * 2f));
        if (input.Home) Page.ScrollBy(-Page.ContentHeight);
        if (input.End) Page.ScrollBy(Page.ContentHeight);
    }

    protected override void OnOpening()
    {
        title.Text = GameMultiLang.GetTraduction("MENU_RULES");
        CloseButton.Text = GameMultiLang.GetTraduction("MENU_CLOSE");
    }

    private void Load(IReadOnlyList<RulesSection> sections)
    {
        Page.Sections = sections;
        foreach (var button in contents) Card.Remove(button);
        contents.Clear();
        for (int i = 0; i < sections.Count; i++)
        {
            int index = i;
            var button = new Button(sections[i].Title, () => Page.ScrollTo(index))
            {
                Bounds = new Rectangle(Margin, Top + i * (EntryHeight + EntryGap), ContentsWidth, EntryHeight),
                Style = ButtonStyle.Secondary,
                FontSize = 23f,
            };
            contents.Add(Card.Add(button));
        }
    }
}
