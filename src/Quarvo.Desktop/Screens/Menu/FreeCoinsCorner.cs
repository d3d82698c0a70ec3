using System.Numerics;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Panels.Rewards;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// The free coins in the top-right corner: a stack of coins, and either the control that pays them
/// after a tip break or the time until they come back. Follows the rules' offer.
/// </summary>
public sealed class FreeCoinsCorner : Panel
{
    public const float Width = 440f;
    public const float Height = 132f;

    private const float PictureSize = 96f;

    private readonly Label title;
    private readonly Label cooldown;
    private string offerText = "", cooldownText = "";
    private float shine;

    public FreeCoinsCorner()
    {
        Anchor = Quarvo.Presentation.ScreenAnchor.TopRight(Width, Height, 36f, 32f);
        Bounds = new Rectangle(UiTheme.CanvasWidth - 36f - Width, 32f, Width, Height);
        float x = PictureSize + 36f;
        title = Add(new Label("", 30f)
        {
            Bounds = new Rectangle(x, 12f, Width - x - 20f, 50f),
            VerticalAlign = VerticalAlign.Middle,
            AutoShrink = true,
        });
        Claim = Add(new Button("", () => MenuController.instance?.RequestFreeCoins())
        {
            Bounds = new Rectangle(x, 70f, Width - x - 20f, 48f),
            FontSize = 24f,
        });
        cooldown = Add(new Label("", 24f)
        {
            Bounds = new Rectangle(x, 70f, Width - x - 20f, 48f),
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.TextMuted,
            AutoShrink = true,
        });
    }

    /// <summary>Pays the free coins after a tip break; shown while the offer is open.</summary>
    public Button Claim { get; }

    /// <summary>"More in 05:30" while the coins are on their way back.</summary>
    public string Cooldown => cooldown.Visible ? cooldown.Text : "";

    public void LoadTexts()
    {
        title.Text = GameMultiLang.GetTraduction("FREE_COINS_TITLE");
        offerText = GameMultiLang.GetTraduction("FREE_COINS_OFFER", Quarvo.Rewards.RewardAmounts.FreeCoins);
        cooldownText = GameMultiLang.GetTraduction("FREE_COINS_COOLDOWN", "{0}");
    }

    /// <summary>Copies the rules' free-coins offer; only reads it.</summary>
    public void Refresh(MenuController? menu)
    {
        Visible = menu != null;
        if (menu == null) return;
        var offer = menu.freeCoins;
        Claim.Visible = offer.offerShown;
        Claim.Enabled = offer.interactable;
        Claim.Text = offerText;
        cooldown.Visible = offer.cooldownShown;
        cooldown.Text = cooldownText.Replace("{0}", offer.cooldown, StringComparison.Ordinal);
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        shine = (shine + deltaSeconds / 2.4f) % 1f;
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        context.DrawShadow(b, CornerRadius, UiTheme.ShadowSpread, UiTheme.ShadowOffset, UiTheme.Shadow);
        context.FillRounded(b, CornerRadius, Fill);
        context.StrokeRounded(b, CornerRadius, BorderThickness, Claim.Visible ? ColorMath.Fade(UiTheme.Accent, 0.8f) : BorderColor);
        var picture = new Rectangle(b.X + 18f, b.Y + (Height - PictureSize) / 2f, PictureSize, PictureSize);
        DrawStack(context, picture, Claim.Visible ? shine : -1f);
        DrawChildren(context);
    }

    // Three coins on top of each other; while the offer is open a glint runs over the top one.
    private static void DrawStack(UiDrawContext context, Rectangle area, float glint)
    {
        float coin = area.Width * 0.62f;
        for (int i = 0; i < 3; i++)
        {
            var at = new Rectangle(area.X + area.Width * (0.06f + 0.12f * i), area.Y + area.Height * (0.34f - 0.14f * i), coin, coin);
            PanelIcons.Coin(context, at, RewardIcons.Gold);
        }
        if (glint < 0f || glint > 0.35f) return;
        float t = glint / 0.35f;
        var centre = new Vector2(area.X + area.Width * (0.24f + 0.62f * 0.5f), area.Y + area.Height * (0.06f + 0.62f * 0.5f));
        var spark = centre + new Vector2(-coin * 0.3f + coin * 0.6f * t, -coin * 0.2f);
        float size = coin * 0.14f * MathF.Sin(t * MathF.PI);
        MenuIcons.Star(context, new Rectangle(spark.X - size, spark.Y - size, size * 2f, size * 2f), new Color(255, 250, 230, 230));
    }
}
