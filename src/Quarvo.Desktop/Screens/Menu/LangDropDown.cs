using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The options' language row: its name on the left and a drop-down on the right showing the
/// language the texts are in, each language written in its own name. Picking another one hands its
/// code to <see cref="MenuController.ChangeLanguage"/>, which reloads the menu in that language;
/// picking the shown one, or clicking outside the list, just closes it.
/// </summary>
public sealed class LangDropDown : Widget
{
    public const float HeaderWidth = 250f;
    public const float HeaderHeight = 58f;
    public const float EntryHeight = 54f;
    private const float BoxPadding = 8f;

    private readonly DropDownCatcher catcher;
    private readonly Panel box;
    private readonly Button[] entries;

    /// <param name="bounds">The row, relative to its parent, in virtual px; the list opens below it.</param>
    public LangDropDown(Rectangle bounds)
    {
        Bounds = bounds;
        Header = Add(new DropDownHeader(Toggle)
        {
            Bounds = new Rectangle(bounds.Width - 16f - HeaderWidth, (bounds.Height - HeaderHeight) / 2f, HeaderWidth, HeaderHeight),
            FontSize = 26f,
        });
        catcher = Add(new DropDownCatcher(Collapse) { Visible = false });
        var names = MenuController.myLangs;
        box = Add(new Panel
        {
            Bounds = new Rectangle(Header.Bounds.X, Header.Bounds.Y + HeaderHeight + 6f, HeaderWidth, 2f * BoxPadding + names.Count * EntryHeight),
            CornerRadius = 16f,
            Visible = false,
        });
        entries = new Button[names.Count];
        for (int i = 0; i < names.Count; i++)
        {
            int index = i;
            entries[i] = box.Add(new Button(names[i], () => Pick(index))
            {
                Bounds = new Rectangle(BoxPadding, BoxPadding + i * EntryHeight, HeaderWidth - 2f * BoxPadding, EntryHeight - 6f),
                FontSize = 26f,
                CornerRadius = 10f,
            });
        }
    }

    /// <summary>The row's name ("Language").</summary>
    public string Text { get; set; } = "";

    /// <summary>The closed face; its caption is the shown language's name.</summary>
    public DropDownHeader Header { get; }

    /// <summary>The list's entries, in <see cref="MenuController.myLangs"/> order.</summary>
    public IReadOnlyList<Button> Entries => entries;

    /// <summary>The list is open.</summary>
    public bool Expanded { get; private set; }

    /// <summary>Position in <see cref="MenuController.myLangs"/> of the language shown, from the rules.</summary>
    public int Selected { get; private set; }

    /// <summary>Shows <paramref name="index"/> as the chosen language (the rules' <see cref="MenuController.languageIndex"/>).</summary>
    public void Show(int index)
    {
        Selected = Math.Clamp(index, 0, entries.Length - 1);
        Header.Text = MenuController.myLangs[Selected];
        for (int i = 0; i < entries.Length; i++) entries[i].Style = i == Selected ? ButtonStyle.Primary : ButtonStyle.Secondary;
    }

    public void Collapse() => SetExpanded(false);

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        context.FillRounded(b, 18f, UiTheme.SurfaceRaised);
        context.DrawText(Text, new Rectangle(b.X + 28f, b.Y, Header.Bounds.X - 40f, b.Height), 32f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
        base.Draw(context);
    }

    private void Toggle() => SetExpanded(!Expanded);

    private void Pick(int index)
    {
        Collapse();
        if (index != Selected) MenuController.instance?.ChangeLanguage(Quarvo.Core.LanguageCodes[index]);
    }

    private void SetExpanded(bool expanded)
    {
        Expanded = expanded;
        catcher.Visible = expanded;
        box.Visible = expanded;
        Header.Open = expanded;
    }
}
