using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// One participant's row on the turn-order card: a holder that takes the participant's colour
/// once its place is known, the avatar, the nickname, the two dice and the place badge. It copies
/// what it shows from the rules' row in <see cref="Sync"/> and only animates its own look.
/// </summary>
public sealed class TurnOrderRow : Widget
{
    /// <summary>Seconds the badge takes to pop in.</summary>
    public const float BadgePopSeconds = 0.42f;

    /// <summary>Seconds the holder takes to take on its colour.</summary>
    public const float TintSeconds = 0.35f;

    /// <summary>Seconds a die's bump lasts after its face changes.</summary>
    public const float BumpSeconds = 0.12f;

    private const float LiftSeconds = 0.12f;
    private const float CornerRadius = 18f;
    private const float AvatarSize = 72f;
    private const float DieSize = 62f;
    private const float DieGap = 14f;
    private const float BadgeWidth = 104f;
    private const float BadgeHeight = 56f;
    private const float NicknameSize = 32f;
    private const float BadgeTextSize = 30f;
    private const float TotalWidth = 70f;
    private const float TotalTextSize = 34f;

    private static readonly Color DieBody = new(250, 246, 236, 255);
    private static readonly Color DiePips = new(34, 44, 48, 255);
    private static readonly Color[] BadgeFills =
    {
        UiTheme.Accent,
        new(204, 214, 216, 255),
        new(206, 142, 98, 255),
        new(132, 164, 158, 255),
    };

    private float popAge = BadgePopSeconds;
    private float totalAge = BadgePopSeconds;
    private float bump1 = BumpSeconds;
    private float bump2 = BumpSeconds;
    private float tint;
    private float lift;

    /// <summary>The avatar painted; null when the catalogue has none with the row's id.</summary>
    public AvatarInput? Avatar { get; private set; }

    public string Nickname { get; private set; } = "";

    /// <summary>The faces the two dice show, 1 to 6.</summary>
    public int Face1 { get; private set; } = 1;

    public int Face2 { get; private set; } = 1;

    /// <summary>The row's place as last synced (0 = top slot); <see cref="Widget.Bounds"/> follows it.</summary>
    public float Place { get; private set; }

    /// <summary>The holder shows the participant's colour (the rules' holder colour is no longer white).</summary>
    public bool HolderKnown { get; private set; }

    public Color HolderColor { get; private set; } = Color.White;

    public bool BadgeShown { get; private set; }

    /// <summary>The place the badge names, 0 = first.</summary>
    public int Badge { get; private set; }

    public string BadgeText { get; private set; } = "";

    /// <summary>The participant's throw has settled and its total shows beside the dice.</summary>
    public bool TotalShown { get; private set; }

    /// <summary>The total shown, 2 to 12.</summary>
    public int Total { get; private set; }

    /// <summary>Between two slots: the row is sliding to its place.</summary>
    public bool IsMoving => MathF.Abs(Place - MathF.Round(Place)) > 1e-3f;

    /// <summary>Copies <paramref name="row"/> into the widget and places it by the row's place.</summary>
    /// <param name="row">The rules' row; only read.</param>
    /// <param name="avatar">The catalogue avatar of <c>row.avatar</c>, or null.</param>
    /// <param name="badgeText">What the badge reads when it is shown ("1st", …).</param>
    public void Sync(OrderRow row, AvatarInput? avatar, string badgeText)
    {
        ArgumentNullException.ThrowIfNull(row);
        Visible = row.visible;
        Avatar = avatar;
        Nickname = row.nickname ?? "";
        if (row.face1 != Face1) bump1 = 0f;
        if (row.face2 != Face2) bump2 = 0f;
        Face1 = row.face1;
        Face2 = row.face2;
        Place = row.place;
        Bounds = TurnOrderLayout.RowBounds(row.place);
        HolderKnown = row.holderColor != Rgba.White;
        HolderColor = row.holderColor.ToColor();
        if (row.badgeVisible && !BadgeShown) popAge = 0f;
        if (row.totalShown && !TotalShown) totalAge = 0f;
        TotalShown = row.totalShown;
        Total = row.total;
        BadgeShown = row.badgeVisible;
        Badge = row.badge;
        BadgeText = badgeText;
    }

    public override void Tick(float deltaSeconds)
    {
        popAge = Math.Min(BadgePopSeconds, popAge + deltaSeconds);
        totalAge = Math.Min(BadgePopSeconds, totalAge + deltaSeconds);
        bump1 = Math.Min(BumpSeconds, bump1 + deltaSeconds);
        bump2 = Math.Min(BumpSeconds, bump2 + deltaSeconds);
        tint = Ease.Toward(tint, HolderKnown ? 1f : 0f, deltaSeconds, TintSeconds);
        lift = Ease.Toward(lift, IsMoving ? 1f : 0f, deltaSeconds, LiftSeconds);
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float t = Ease.OutCubic(tint);
        float l = Ease.OutCubic(lift);

        // A sliding row rises a little above the others.
        var shadow = ColorMath.Fade(UiTheme.Shadow, 0.45f + 0.45f * l);
        context.DrawShadow(b, CornerRadius, 4f + 10f * l, 3f + 6f * l, shadow);

        var neutralEdge = ColorMath.Fade(UiTheme.SurfaceBorder, 0.55f);
        var body = ColorMath.Lerp(UiTheme.SurfaceRaised, RgbaColor.Mix(UiTheme.SurfaceRaised, HolderColor, 0.15f), t);
        context.FillRounded(b, CornerRadius, body);
        context.StrokeRounded(b, CornerRadius, 2f, ColorMath.Lerp(neutralEdge, HolderColor, t));
        context.FillRounded(new Rectangle(b.X + 12f, b.Y + 16f, 6f, b.Height - 32f), 3f, ColorMath.Lerp(neutralEdge, HolderColor, t));

        float midY = b.Y + b.Height / 2f;
        AvatarArt.Draw(context, Avatar, new Rectangle(b.X + 32f, midY - AvatarSize / 2f, AvatarSize, AvatarSize));

        var badgeArea = new Rectangle(b.X + b.Width - 24f - BadgeWidth, midY - BadgeHeight / 2f, BadgeWidth, BadgeHeight);
        var totalArea = new Rectangle(badgeArea.X - 20f - TotalWidth, midY - BadgeHeight / 2f, TotalWidth, BadgeHeight);
        float die2X = totalArea.X - 10f - DieSize;
        float die1X = die2X - DieGap - DieSize;
        DrawDie(context, Face1, bump1, new Vector2(die1X, midY));
        DrawDie(context, Face2, bump2, new Vector2(die2X, midY));
        DrawTotal(context, totalArea);

        float nameX = b.X + 32f + AvatarSize + 22f;
        float nameWidth = Math.Max(0f, die1X - 24f - nameX);
        string name = TextFitter.Shorten(context.Measurer, Nickname, nameWidth, NicknameSize);
        context.DrawText(name, new Rectangle(nameX, b.Y, nameWidth, b.Height), NicknameSize, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);

        DrawBadge(context, badgeArea);
        base.Draw(context);
    }

    private static void DrawDie(UiDrawContext context, int face, float bumpAge, Vector2 leftMiddle)
    {
        // A fresh face kicks the die up and a touch larger, settling within the bump time.
        float k = 1f - Math.Clamp(bumpAge / BumpSeconds, 0f, 1f);
        float size = DieSize * (1f + 0.08f * k);
        float hop = 5f * k;
        var area = new Rectangle(leftMiddle.X + (DieSize - size) / 2f, leftMiddle.Y - size / 2f - hop, size, size);
        DieFaceArt.Draw(context, face, area, DieBody, DiePips);
    }

    // "= 9" once the throw has settled, rising into place; a faint "=" holds the spot before.
    private void DrawTotal(UiDrawContext context, Rectangle area)
    {
        if (!TotalShown)
        {
            context.DrawText("=", area, TotalTextSize, ColorMath.Fade(UiTheme.TextMuted, 0.35f), TextAlign.Center, VerticalAlign.Middle);
            return;
        }
        float p = Ease.OutCubic(Math.Clamp(totalAge / BadgePopSeconds, 0f, 1f));
        var at = new Rectangle(area.X, area.Y + 10f * (1f - p), area.Width, area.Height);
        string text = "= " + Total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        context.DrawText(text, at, TotalTextSize * (0.8f + 0.2f * p), ColorMath.Fade(UiTheme.Accent, p), TextAlign.Center, VerticalAlign.Middle);
    }

    private void DrawBadge(UiDrawContext context, Rectangle area)
    {
        float radius = area.Height / 2f;
        if (!BadgeShown)
        {
            // An empty slot shows where the place will land.
            context.StrokeRounded(area, radius, 2f, ColorMath.Fade(UiTheme.SurfaceBorder, 0.45f));
            return;
        }

        float p = Math.Clamp(popAge / BadgePopSeconds, 0f, 1f);
        float scale = BackOut(p);
        var fill = BadgeFills[Math.Clamp(Badge, 0, BadgeFills.Length - 1)];
        var ink = Badge == 0 || Badge == 2 ? UiTheme.AccentText : UiTheme.Ink;
        if (scale > 0.01f)
        {
            var face = Scale(area, scale);
            context.FillRounded(new Rectangle(face.X, face.Y + 3f * scale, face.Width, face.Height), radius * scale, ColorMath.Fade(UiTheme.Shadow, 0.8f));
            context.FillRounded(face, radius * scale, fill);
            context.FillRounded(new Rectangle(face.X + 6f * scale, face.Y + 4f * scale, face.Width - 12f * scale, face.Height * 0.4f), radius * 0.6f * scale, new Color(255, 255, 255, 46));
            context.DrawText(BadgeText, face, BadgeTextSize * scale, ink, TextAlign.Center, VerticalAlign.Middle);
        }
        // A ring of the badge's colour spreads out and fades as it lands.
        if (p < 1f)
        {
            var ring = Scale(area, 1f + 0.45f * Ease.OutCubic(p));
            context.StrokeRounded(ring, ring.Height / 2f, 3f, ColorMath.Fade(fill, 1f - p));
        }
    }

    // Eases 0 → 1 overshooting by about a tenth before settling: the badge's pop.
    private static float BackOut(float t)
    {
        const float c1 = 1.70158f;
        const float c3 = c1 + 1f;
        float u = t - 1f;
        return 1f + c3 * u * u * u + c1 * u * u;
    }

    private static Rectangle Scale(Rectangle r, float factor)
    {
        float w = r.Width * factor, h = r.Height * factor;
        return new Rectangle(r.X + (r.Width - w) / 2f, r.Y + (r.Height - h) / 2f, w, h);
    }
}
