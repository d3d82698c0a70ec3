using System.Numerics;
using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Quarvo.Shop;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Shop;

/// <summary>
/// The avatar picker over the profile screen: the owned avatars two per row, four rows a page with
/// arrows when there are more, the one in use checked; a click puts an avatar in use. Done (or
/// Escape) closes it. Follows the rules' picker.
/// </summary>
public sealed class AvatarPickerPanel : BoundPanel
{
    public const float Width = 640f;
    public const float Height = 960f;

    private const float Side = 50f;
    private const float RowsTop = 120f;
    private const float ChoiceHeight = 160f;
    private const float Gap = 18f;

    private readonly Label title;
    private readonly AvatarChoice[] choices;
    private readonly AvatarBox?[] boxes;

    public AvatarPickerPanel()
        : base(new Vector2(0f, 30f), new Vector2(0f, 16f))
    {
        Anchor = OverlayLayout.Centre(Width, Height);
        Add(new Panel { Bounds = new Rectangle(0f, 0f, Width, Height), Modal = true, Fill = new Color(UiTheme.Surface.R, UiTheme.Surface.G, UiTheme.Surface.B, (byte)255) });
        title = Add(new Label("", UiTheme.HeadingSize) { Bounds = new Rectangle(Side, 30f, Width - 2f * Side, 70f), Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle, AutoShrink = true });

        int slots = AvatarShowroom.PerRow * AvatarShowroom.RowsPerPage;
        boxes = new AvatarBox?[slots];
        float width = (Width - 2f * Side - Gap) / AvatarShowroom.PerRow;
        choices = Enumerable.Range(0, slots).Select(i => Add(new AvatarChoice(() => boxes[i]?.SelectThisAvatar())
        {
            Bounds = new Rectangle(Side + i % AvatarShowroom.PerRow * (width + Gap), RowsTop + i / AvatarShowroom.PerRow * (ChoiceHeight + Gap), width, ChoiceHeight),
            Visible = false,
        })).ToArray();

        float footY = Height - 36f - 72f;
        Done = Add(new Button("", () => MenuController.instance?.CloseAvatarPicker())
        {
            GoesBack = true,
            Bounds = new Rectangle((Width - 260f) / 2f, footY, 260f, 72f),
        });
        Previous = Add(new ArrowButton(-1, () => MenuController.instance?.avatarShowroom.TurnPage(-1)) { Bounds = new Rectangle(Side, footY + 4f, 64f, 64f) });
        Next = Add(new ArrowButton(1, () => MenuController.instance?.avatarShowroom.TurnPage(1)) { Bounds = new Rectangle(Width - Side - 64f, footY + 4f, 64f, 64f) });
    }

    public Button Done { get; }

    public ArrowButton Previous { get; }

    public ArrowButton Next { get; }

    public string Title => title.Text;

    /// <summary>The avatar tiles of the page, row by row; those past the last avatar are hidden.</summary>
    public IReadOnlyList<AvatarChoice> Choices => choices;

    /// <summary>The tiles showing an avatar.</summary>
    public IEnumerable<AvatarChoice> Shown => choices.Where(c => c.Visible);

    public void LoadTexts()
    {
        title.Text = GameMultiLang.GetTraduction("AVATAR_PICKER_TITLE");
        Done.Text = GameMultiLang.GetTraduction("AVATAR_PICKER_DONE");
    }

    /// <summary>Copies the rules' picker; only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        Sync(menu?.panelAvatars);
        if (menu == null) return;
        var showroom = menu.avatarShowroom;
        Array.Clear(boxes);
        foreach (var choice in choices) choice.Visible = false;
        // Row by row, so a short last row leaves its second place empty.
        int row = 0;
        foreach (var line in showroom.PageRows)
        {
            for (int column = 0; column < line.Count; column++)
            {
                int slot = row * AvatarShowroom.PerRow + column;
                boxes[slot] = line[column];
                choices[slot].Visible = true;
                choices[slot].AvatarId = line[column].id;
                choices[slot].Checked = line[column].check;
            }
            row++;
        }
        bool paged = showroom.pages > 1;
        Previous.Visible = Next.Visible = paged;
        Previous.Enabled = showroom.page > 0;
        Next.Enabled = showroom.page < showroom.pages - 1;
    }
}
