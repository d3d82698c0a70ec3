using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// One line of the debt plan: the tile's colour band and name, what is done to it (a house or
/// hotel icon with the number demolished, or the mortgage label) and the cash it raises. Copies
/// the rules' line in <see cref="Sync"/>. Lets the pointer through.
/// </summary>
public sealed class DebtPlanLine : Widget
{
    public const float Height = 50f;

    private static readonly Color HouseGreen = new(86, 178, 112, 255);
    private static readonly Color HotelRed = new(222, 96, 80, 255);
    private static readonly Color Raised = new(126, 214, 150, 255);

    private string mortgageLabel = "";
    private string raiseText = "";
    private string countText = "";

    public Color Header { get; private set; } = Color.White;

    public string Name { get; private set; } = "";

    public DebtSolutionType Type { get; private set; }

    /// <summary>Houses or hotels demolished; 0 for a mortgage.</summary>
    public int Count { get; private set; }

    /// <summary>The cash the line raises, with "$".</summary>
    public string Raise { get; private set; } = "";

    /// <summary>Copies <paramref name="line"/>; <paramref name="mortgageText"/> is what a mortgage step reads.</summary>
    public void Sync(DebtPropDetail line, string mortgageText)
    {
        ArgumentNullException.ThrowIfNull(line);
        Header = line.header.ToColor();
        Name = line.name ?? "";
        Type = line.type;
        Count = line.count;
        Raise = line.raised ?? "";
        mortgageLabel = mortgageText;
        raiseText = "+" + Raise;
        countText = "\u00D7" + Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        var header = Header;
        header.A = 255;
        context.FillRounded(b, 12f, UiTheme.SurfaceRaised);
        context.FillRounded(new Rectangle(b.X + 10f, b.Y + 9f, 26f, b.Height - 18f), 6f, header);
        context.StrokeRounded(new Rectangle(b.X + 10f, b.Y + 9f, 26f, b.Height - 18f), 6f, 1.5f, RgbaColor.Scale(header, 0.7f));

        const float actionWidth = 150f, raiseWidth = 110f;
        float nameX = b.X + 50f;
        float nameWidth = Math.Max(0f, b.Width - 50f - actionWidth - raiseWidth - 24f);
        string name = TextFitter.Shorten(context.Measurer, Name, nameWidth, 24f);
        context.DrawText(name, new Rectangle(nameX, b.Y, nameWidth, b.Height), 24f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);

        var action = new Rectangle(b.X + b.Width - raiseWidth - 16f - actionWidth, b.Y, actionWidth, b.Height);
        if (Type == DebtSolutionType.Mortgage)
        {
            var pill = new Rectangle(action.X, action.Y + 10f, action.Width - 10f, action.Height - 20f);
            context.FillRounded(pill, pill.Height / 2f, ColorMath.Fade(UiTheme.Danger, 0.85f));
            string label = TextFitter.Shorten(context.Measurer, mortgageLabel, pill.Width - 16f, 19f);
            context.DrawText(label, pill, 19f, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);
        }
        else
        {
            var icon = new Rectangle(action.X + 14f, action.Y + 8f, 34f, 34f);
            if (Type == DebtSolutionType.QuitHotel) PanelIcons.Hotel(context, icon, HotelRed);
            else PanelIcons.House(context, icon, HouseGreen);
            context.DrawText(countText, new Rectangle(icon.X + 42f, action.Y, 80f, action.Height), 24f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
        }
        context.DrawText(raiseText, new Rectangle(b.X + b.Width - raiseWidth - 14f, b.Y, raiseWidth, b.Height), 24f, Raised, TextAlign.Right, VerticalAlign.Middle);
        base.Draw(context);
    }
}
