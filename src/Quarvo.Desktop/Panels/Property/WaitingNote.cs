using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>
/// A participant and a sentence about them: their avatar and the text, with three dots that bob
/// while they are <see cref="Thinking"/> (another participant deciding on the offer). Lets the pointer through.
/// </summary>
public sealed class WaitingNote : Widget
{
    private const float AvatarSize = 72f;
    private const float TextSize = 26f;

    private readonly TextFitCache layout = new();
    private float clock;

    public string Text { get; set; } = "";

    public AvatarInput? Avatar { get; set; }

    /// <summary>Shows the bobbing dots under the sentence.</summary>
    public bool Thinking { get; set; } = true;

    public override void Tick(float deltaSeconds)
    {
        clock += deltaSeconds;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        var disc = new Vector2(b.X + AvatarSize / 2f + 4f, b.Y + b.Height / 2f);
        ArtShapes.Circle(context, disc, AvatarSize / 2f + 5f, UiTheme.SurfaceRaised);
        AvatarArt.Draw(context, Avatar, new Rectangle(disc.X - AvatarSize / 2f, disc.Y - AvatarSize / 2f, AvatarSize, AvatarSize));

        float x = b.X + AvatarSize + 28f;
        var area = new Rectangle(x, b.Y, b.X + b.Width - x, b.Height - (Thinking ? 24f : 0f));
        var block = layout.Get(context.Measurer, new TextFitRequest(Text, area.Width, area.Height, TextSize, 18f, Wrap: true, Shrink: true));
        context.DrawTextBlock(block, area, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
        for (int i = 0; Thinking && i < 3; i++)
        {
            float bob = MathF.Max(0f, MathF.Sin(clock * 5f - i * 0.7f));
            ArtShapes.Circle(context, new Vector2(x + 8f + i * 20f, b.Y + b.Height - 12f - 6f * bob), 5f, ColorMath.Fade(UiTheme.Accent, 0.55f + 0.45f * bob));
        }
        base.Draw(context);
    }
}
