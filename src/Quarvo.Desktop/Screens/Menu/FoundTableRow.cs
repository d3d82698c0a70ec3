using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>A table found on the local network: whose it is, its free seats, where it listens, and the control that picks it.</summary>
public sealed class FoundTableRow : Panel
{
    public const float Height = 96f;

    public FoundTableRow(float width, Action pick)
    {
        Bounds = new Rectangle(0f, 0f, width, Height);
        Fill = UiTheme.SurfaceRaised;
        CornerRadius = 16f;
        Shadow = false;
        Pick = Add(new Button("", pick) { Style = ButtonStyle.Secondary, Bounds = new Rectangle(width - 200f, (Height - 64f) / 2f, 180f, 64f) });
    }

    public Button Pick { get; }

    /// <summary>The row's first line: the host's name and the free seats.</summary>
    public string Title { get; set; } = "";

    public string Where { get; set; } = "";

    public override void Draw(UiDrawContext context)
    {
        base.Draw(context);
        var b = AbsoluteBounds;
        context.DrawText(Title, new Rectangle(b.X + 22f, b.Y + 12f, b.Width - 250f, 40f), 28f, UiTheme.Text, TextAlign.Left, VerticalAlign.Middle);
        context.DrawText(Where, new Rectangle(b.X + 22f, b.Y + 52f, b.Width - 250f, 32f), 22f, UiTheme.TextMuted, TextAlign.Left, VerticalAlign.Middle);
    }

    /// <summary>Copies one found table; <paramref name="title"/> is its line already in the profile's language.</summary>
    public void Sync(FoundTable table, string title)
    {
        Title = title;
        Where = $"{table.address}:{table.port}";
    }
}
