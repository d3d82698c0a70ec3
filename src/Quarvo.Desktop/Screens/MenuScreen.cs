using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Screens;

/// <summary>The menu: the game's title and the way into a match.</summary>
public sealed class MenuScreen : IScreen
{
    private static readonly Color BackdropBottom = new(4, 20, 22, 255);

    private readonly Label tagline;
    private readonly Button play;
    private readonly Button quitButton;
    private float time;

    public MenuScreen(Action quit)
    {
        var card = Ui.Add(new Panel { Bounds = new Rectangle(660, 300, 600, 520) });
        card.Add(new Label("Quarvo", 120)
        {
            Bounds = new Rectangle(0, 40, 600, 150),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.Accent,
        });
        tagline = card.Add(new Label("", 30)
        {
            Bounds = new Rectangle(40, 190, 520, 80),
            Align = TextAlign.Center,
            Wrap = true,
            Color = UiTheme.TextMuted,
        });
        play = card.Add(new Button("", () => MenuController.instance?.Play())
        {
            Bounds = new Rectangle(150, 300, 300, 90),
            FontSize = 44,
        });
        quitButton = card.Add(new Button("", quit)
        {
            Bounds = new Rectangle(200, 410, 200, 64),
            Style = ButtonStyle.Secondary,
        });
    }

    public UiRoot Ui { get; } = new();

    // Texts are read on entry: the language is the loaded profile's.
    public void Enter()
    {
        time = 0;
        tagline.Text = GameMultiLang.GetTraduction("MENU_TAGLINE");
        play.Text = GameMultiLang.GetTraduction("MENU_PLAY");
        quitButton.Text = GameMultiLang.GetTraduction("MENU_QUIT");
    }

    public void Update(float realDelta) => time += realDelta;

    public void Dispose()
    {
    }

    public void Draw(UiDrawContext context)
    {
        Raylib.DrawRectangleGradientV(0, 0, 1920, 1080, UiTheme.Backdrop, BackdropBottom);
        DrawTiles();
        Ui.Draw(context);
    }

    // A slow drift of faint board tiles behind the card.
    private void DrawTiles()
    {
        const int size = 120;
        var offset = time * 12 % size;
        for (var y = -size; y < 1080 + size; y += size)
        for (var x = -size; x < 1920 + size; x += size)
        {
            var shade = (x / size + y / size) % 3 == 0 ? 10 : 4;
            var rect = new Rectangle(x + offset + 6, y + offset * 0.5f + 6, size - 12, size - 12);
            Raylib.DrawRectangleRounded(rect, 0.18f, 4, new Color(255, 255, 255, shade));
        }
        Raylib.DrawRectangleGradientV(0, 0, 1920, 300, new Color(0, 0, 0, 70), new Color(0, 0, 0, 0));
        Raylib.DrawRectangleGradientV(0, 780, 1920, 300, new Color(0, 0, 0, 0), new Color(0, 0, 0, 90));
    }
}
