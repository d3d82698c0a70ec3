using Quarvo.Desktop.Screens.Menu;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;

namespace Quarvo.Desktop.Screens;

/// <summary>
/// The menu: the profile corner, the choice of a mode, the lobby of a match against bots and the
/// prompts over them, on a drifting backdrop. Its widgets are made afresh each time the menu is
/// entered, so nothing of a previous visit (a lobby left open, a half-typed name) shows again.
/// </summary>
public sealed class MenuScreen : IScreen
{
    private readonly Action quit;
    private readonly Quarvo.Net.Window.TableMenu tables;
    private readonly MenuBackdrop backdrop = new();
    private bool editing;

    /// <param name="quit">What the quit button does: ends the program.</param>
    /// <param name="tables">The table screens, which outlive the menu's visits.</param>
    public MenuScreen(Action quit, Quarvo.Net.Window.TableMenu tables)
    {
        this.quit = quit;
        this.tables = tables;
        Overlay = new MenuOverlay(Ui, quit, tables);
    }

    public UiRoot Ui { get; } = new();

    public MenuOverlay Overlay { get; private set; }

    // Texts are read on entry: the language is the loaded profile's.
    public void Enter()
    {
        Ui.Clear();
        Overlay = new MenuOverlay(Ui, quit, tables);
        Overlay.LoadTexts();
        Overlay.Refresh();
        backdrop.Reset();
    }

    public void Update(float realDelta)
    {
        var keys = NicknameKeyboard.Read();
        // The key that opened the editor this frame (Enter or Space on the focused name) is no typing.
        if (editing) Overlay.Feed(keys);
        else if (Overlay.TableEntryFocused) Overlay.FeedTable(keys);
        editing = MenuController.instance is { showingKeyboard: true };
        Overlay.Rules.Feed(Panels.RulesInput.Read());
        Overlay.Refresh();
        backdrop.Update(realDelta);
    }

    public void Draw(UiDrawContext context)
    {
        backdrop.Draw(context.CanvasSize);
        Ui.Draw(context);
    }

    public void Dispose()
    {
    }
}
