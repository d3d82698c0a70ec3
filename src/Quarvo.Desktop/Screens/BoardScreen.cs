using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Rules;
using Raylib_cs;

namespace Quarvo.Desktop.Screens;

/// <summary>The match: the 3D board under its camera, and the controls over it.</summary>
public sealed class BoardScreen : IScreen
{
    private static readonly Color TileCream = new(240, 232, 210, 255);
    private static readonly Color CornerCream = new(226, 214, 186, 255);

    private readonly LitShader shader = new();
    private readonly BoardRenderer board;
    private float time;

    public BoardScreen()
    {
        board = new BoardRenderer(shader);
        Ui.Add(new Button("Menu", () => InterfaceController.instance?.ExitGame())
        {
            Bounds = new Rectangle(32, 32, 200, UiTheme.ButtonHeight),
            Style = ButtonStyle.Secondary,
        });
    }

    public UiRoot Ui { get; } = new();

    public void Enter() => time = 0;

    public void Update(float realDelta) => time += realDelta;

    public void Draw(UiDrawContext context)
    {
        Raylib.ClearBackground(UiTheme.Backdrop);
        Raylib.BeginMode3D(OverviewCamera.At(time));
        board.Draw(OverviewCamera.At(time), id => BoardLayout.IsCorner(id) ? CornerCream : TileCream);
        Raylib.EndMode3D();
        Ui.Draw(context);
    }

    public void Dispose()
    {
        board.Dispose();
        shader.Dispose();
    }
}
