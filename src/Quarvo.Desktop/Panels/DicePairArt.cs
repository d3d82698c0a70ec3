/*
 * Draws two dice whose motion and faces both derive from one clock. Tick advances it only while
 * Active, so an inactive pair keeps its last faces, stops bobbing and takes the dim colours.
 */
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// Two dice beside the throw button, staggered; while <see cref="Active"/> they bob in turn and
/// show new faces now and then, inviting the throw. Lets the pointer through.
/// </summary>
internal sealed class DicePairArt : Widget
{
    private const float FaceSeconds = 0.9f;

    private static readonly Color Body = new(250, 246, 236, 255);
    private static readonly Color Pips = new(34, 44, 48, 255);
    private static readonly Color DimBody = new(150, 160, 158, 255);
    private static readonly Color DimPips = new(86, 98, 98, 255);
    private static readonly int[] FaceCycle = { 5, 3, 6, 2, 4, 1 };

    private float clock;

    public bool Active { get; set; }

    public override void Tick(float deltaSeconds)
    {
        if (Active) clock += deltaSeconds;
        base.Tick(deltaSeconds);
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        // Capped at half the width, so the dice never overlap sideways.
        float size = Math.Min(b.Height * 0.66f, b.Width * 0.5f);
        int step = (int)(clock / FaceSeconds);
        for (int i = 0; i < 2; i++)
        {
            float phase = clock * 4.2f + i * 1.7f;
            // Negative sine is cut to 0, so a die rests for half its cycle and lifts by at most 7.
            float bob = Active ? MathF.Max(0f, MathF.Sin(phase)) * 7f : 0f;
            float x = b.X + i * (b.Width - size);
            float y = b.Y + (i == 0 ? 0f : b.Height - size) - bob;
            // The offset of 3 is half the cycle, so the two faces always add up to 7: at clock
            // 2.0, step is 2, giving 6 and 1.
            int face = FaceCycle[(step + i * 3) % FaceCycle.Length];
            DieFaceArt.Draw(context, face, new Rectangle(x, y, size, size), Active ? Body : DimBody, Active ? Pips : DimPips);
        }
        base.Draw(context);
    }
}
