using Quarvo.Casino;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu.Casino;

/// <summary>
/// What both casino games show beside their machine: the start control, the tickets-left note
/// under it, and the back control, each following the rules' game.
/// </summary>
internal abstract class CasinoGameView : Widget
{
    public const float Width = 1520f, Height = 660f;

    protected CasinoGameView(Action start)
    {
        Bounds = new Rectangle(0f, 0f, Width, Height);
        Start = Add(new Button("", start) { Bounds = new Rectangle(1090f, 250f, 380f, 84f), FontSize = 32f });
        Back = Add(new Button("", () => MenuController.instance?.CasinoBack())
        {
            GoesBack = true,
            Style = ButtonStyle.Secondary,
            Bounds = new Rectangle(1090f, 560f, 380f, 72f),
        });
    }

    public Button Start { get; }

    public Button Back { get; }

    /// <summary>What shows under the start control: the tickets left, or why the game is closed.</summary>
    public string Note { get; set; } = "";

    /// <summary>Game time of the last refresh, for the machine's own motion.</summary>
    protected double Now { get; private set; }

    protected void FollowControls(CasinoGame? state, double time)
    {
        Now = time;
        Start.Enabled = state is { initButton: true };
        Back.Enabled = state is not { backButton: false };
    }

    /// <summary>The note under the start control, then the controls themselves.</summary>
    protected void DrawControls(UiDrawContext context)
    {
        var note = new Rectangle(Start.AbsoluteBounds.X, Start.AbsoluteBounds.Y + 96f, Start.Bounds.Width, 80f);
        context.DrawText(Note, note, 26f, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Top);
        DrawChildren(context);
    }
}
