using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Shop;

/// <summary>
/// One avatar of the picker: the painted avatar on a raised tile that lights up under the pointer,
/// with the check mark and an amber edge on the one in use.
/// </summary>
public sealed class AvatarChoice : DrawnButton
{
    private const float Radius = 22f;

    public AvatarChoice(Action onClick)
        : base("", onClick)
    {
    }

    /// <summary>Id of the avatar shown.</summary>
    public int AvatarId { get; set; }

    /// <summary>The avatar is the one in use.</summary>
    public bool Checked { get; set; }

    protected override void DrawFace(UiDrawContext context, float hover, float press)
    {
        var b = AbsoluteBounds;
        float rise = 4f * hover - 3f * press;
        var face = new Rectangle(b.X, b.Y - rise, b.Width, b.Height);
        context.DrawShadow(face, Radius, 8f + 4f * hover, 5f + 3f * hover, UiTheme.Shadow);
        context.FillRounded(face, Radius, ColorMath.Lerp(UiTheme.SurfaceRaised, UiTheme.SecondaryHover, hover));
        context.StrokeRounded(face, Radius, Checked ? 3.5f : 1.5f + hover, Checked ? UiTheme.Accent : ColorMath.Lerp(UiTheme.SurfaceBorder, UiTheme.Accent, hover));
        float side = face.Height - 24f;
        var centre = new Vector2(face.X + face.Width / 2f, face.Y + face.Height / 2f);
        AvatarArt.Draw(context, Inputs.instance?.Avatar(AvatarId), new Rectangle(centre.X - side / 2f, centre.Y - side / 2f, side, side));
        if (Checked) CheckBadge.Draw(context, new Vector2(face.X + face.Width - 30f, face.Y + 30f), 20f);
    }
}
