using Quarvo.Desktop.Panels;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>Five gold stars that pop in one after another from the age they are given. Lets the pointer through.</summary>
internal sealed class StarRow : Widget
{
    private const float PopSeconds = 0.35f;
    private const float Stagger = 0.08f;

    private static readonly Color Gold = new(250, 204, 84, 255);

    /// <summary>Seconds since the prompt opened.</summary>
    public float Age { get; set; } = 10f;

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        float size = Math.Min(b.Height, b.Width / 5.5f);
        float gap = size * 0.12f;
        float total = 5f * size + 4f * gap;
        float x = b.X + (b.Width - total) / 2f;
        for (int i = 0; i < 5; i++)
        {
            float grow = Motion.BackOut((Age - i * Stagger) / PopSeconds);
            MenuIcons.Star(context, new Rectangle(x + i * (size + gap), b.Y + (b.Height - size) / 2f, size, size), Gold, grow);
        }
        base.Draw(context);
    }
}
