using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The profile in the top-left corner: the avatar (a click, or its trophy badge, opens the profile
/// screen), the nickname (a click edits it) and the coins and gems held, each beside its small picture.
/// </summary>
public sealed class ProfileCorner : Panel
{
    public const float Width = 500f;
    public const float Height = 132f;

    private const float AvatarSize = 100f;
    private const float AmountSize = 26f;
    private const float BadgeSize = 44f;

    private static readonly Color Gold = new(250, 214, 110, 255);
    private static readonly Color GemBlue = new(110, 206, 236, 255);

    private string placeholder = "";

    public ProfileCorner()
    {
        Bounds = new Rectangle(36f, 32f, Width, Height);
        AvatarButton = Add(new AvatarButton(() => MenuController.instance?.ShowProfile())
        {
            Bounds = new Rectangle(16f, (Height - AvatarSize) / 2f, AvatarSize, AvatarSize),
        });
        // On the avatar's lower right, over its ring, as a badge on a portrait.
        Badge = Add(new ProfileBadge(() => MenuController.instance?.ShowProfile())
        {
            Bounds = new Rectangle(16f + AvatarSize - BadgeSize + 10f, (Height + AvatarSize) / 2f - BadgeSize + 8f, BadgeSize, BadgeSize),
        });
        Nickname = Add(new NicknameButton(() => MenuController.instance?.ShowKeyboard())
        {
            Bounds = new Rectangle(AvatarSize + 28f, 12f, Width - AvatarSize - 44f, 58f),
        });
    }

    public NicknameButton Nickname { get; }

    /// <summary>The avatar: opens the profile screen.</summary>
    public AvatarButton AvatarButton { get; }

    /// <summary>The trophy badge on the avatar: opens the profile screen too, and takes the keyboard's focus.</summary>
    public ProfileBadge Badge { get; }

    public string Coins { get; private set; } = "";

    public string Gems { get; private set; } = "";

    public AvatarInput? Avatar { get; private set; }

    public void LoadTexts()
    {
        placeholder = GameMultiLang.GetTraduction("MENU_NO_NAME");
        Badge.Text = GameMultiLang.GetTraduction("PROFILE_OPEN");
    }

    /// <summary>Copies the rules' profile corner; only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        Visible = menu != null;
        if (menu == null) return;
        Coins = menu.coins;
        Gems = menu.gems;
        Avatar = Inputs.instance?.Avatar(menu.avatar);
        AvatarButton.Avatar = Avatar;
        Nickname.Placeholder = menu.nickname.Length == 0;
        Nickname.Text = Nickname.Placeholder ? placeholder : menu.nickname;
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        context.DrawShadow(b, CornerRadius, UiTheme.ShadowSpread, UiTheme.ShadowOffset, UiTheme.Shadow);
        context.FillRounded(b, CornerRadius, Fill);
        context.StrokeRounded(b, CornerRadius, BorderThickness, BorderColor);

        float x = b.X + AvatarSize + 40f;
        float pill = (Width - AvatarSize - 40f - 16f - 12f) / 2f;
        DrawAmount(context, new Rectangle(x, b.Y + 78f, pill, 40f), Coins, true);
        DrawAmount(context, new Rectangle(x + pill + 12f, b.Y + 78f, pill, 40f), Gems, false);
        DrawChildren(context);
    }

    private static void DrawAmount(UiDrawContext context, Rectangle pill, string amount, bool coins)
    {
        context.FillRounded(pill, pill.Height / 2f, ColorMath.Fade(UiTheme.Backdrop, 0.85f));
        var icon = new Rectangle(pill.X + 6f, pill.Y + 5f, pill.Height - 10f, pill.Height - 10f);
        if (coins) PanelIcons.Coin(context, icon, Gold);
        else MenuIcons.Gem(context, icon, GemBlue);
        float textX = icon.X + icon.Width + 10f;
        string shown = TextFitter.Shorten(context.Measurer, amount, pill.X + pill.Width - 14f - textX, AmountSize);
        context.DrawText(shown, new Rectangle(textX, pill.Y, pill.X + pill.Width - 14f - textX, pill.Height), AmountSize, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
    }
}
