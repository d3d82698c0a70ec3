using System.Numerics;
using Quarvo.Desktop.Screens;
using Quarvo.Desktop.Screens.Menu;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;

namespace Quarvo.Desktop.App;

/// <summary>
/// Plays scripted typing the way a player types a nickname: a click on the menu's name through the
/// pointer opens the editor, the text arrives in one frame as a paste would, Enter follows on the
/// next. While an entry of the join screen takes the typing, the text goes there with no click.
/// Typing due while the menu is not shown waits for it.
/// </summary>
public sealed class TypingScript
{
    private readonly Queue<ScriptedTyping> pending;
    private ScriptedTyping? current;
    private Vector2 position;
    private int phase;

    public TypingScript(IEnumerable<ScriptedTyping> typing)
    {
        pending = new Queue<ScriptedTyping>(typing);
    }

    /// <summary>True while a click of the script is under way; the real mouse is ignored meanwhile.</summary>
    public bool Active => phase is 1 or 2;

    /// <summary>Typing not yet done when the run ended.</summary>
    public int Unplayed => pending.Count + (current == null ? 0 : 1);

    /// <summary>The pointer for this frame, or null to use the real mouse; feeds the keyboard when the editor is open.</summary>
    public PointerState? Next(double realTime, MenuScreen? menu)
    {
        if (current == null)
        {
            if (pending.Count == 0 || realTime < pending.Peek().At || menu == null) return null;
            current = pending.Dequeue();
            phase = 0;
        }
        switch (phase)
        {
            case 0:
                // An entry of the join screen that takes the typing is typed into as it is.
                if (MenuController.instance is { showingKeyboard: true } || menu!.Overlay.TableEntryFocused)
                {
                    phase = 3;
                    return null;
                }
                position = menu!.Overlay.Profile.Nickname.AbsoluteCenter;
                phase = 1;
                return new PointerState(position, false, false, false);
            case 1:
                phase = 2;
                return new PointerState(position, true, true, false);
            case 2:
                phase = 3;
                return new PointerState(position, false, false, true);
            case 3:
                NicknameKeyboard.Inject(new NicknameKeys(current.Text));
                phase = 4;
                return null;
            default:
                NicknameKeyboard.Inject(new NicknameKeys("", Finish: true));
                current = null;
                phase = 0;
                return null;
        }
    }
}
