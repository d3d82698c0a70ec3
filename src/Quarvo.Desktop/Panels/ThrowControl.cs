using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Match;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// The throw control in the bottom-right corner. On the local human's turn, while the rules show
/// the dice-throw panel, a large button throws the dice; it looks disabled while the actions are
/// not taking input or the dice are already in the air. On a bot's turn a small hint names who is
/// rolling instead.
/// </summary>
public sealed class ThrowControl : Widget
{
    private readonly BoundPanel roll;
    private readonly BoundPanel hint;
    private readonly DicePairArt dice;
    private readonly Label hintLabel;
    private readonly ColorDot hintDot;
    private PlayerBasic? hintFor;

    public ThrowControl()
    {
        Anchor = OverlayLayout.Fill;

        const float hintWidth = 400f, hintHeight = 66f;
        hint = Add(new BoundPanel(new System.Numerics.Vector2(0f, 24f), new System.Numerics.Vector2(0f, 14f))
        {
            Anchor = OverlayLayout.BottomRight(hintWidth, hintHeight),
        });
        // The hint only informs: it never takes the pointer, and the throw button, drawn above it, stays reachable while it fades.
        hint.Add(new Panel
        {
            Bounds = new Rectangle(0f, 0f, hintWidth, hintHeight),
            CornerRadius = hintHeight / 2f,
            Fill = new Color(7, 24, 26, 215),
            BlocksPointer = false,
        });
        hintDot = hint.Add(new ColorDot { Bounds = new Rectangle(22f, 19f, 28f, 28f) });
        hintLabel = hint.Add(new Label("", 26f)
        {
            Bounds = new Rectangle(64f, 0f, hintWidth - 86f, hintHeight),
            VerticalAlign = VerticalAlign.Middle,
            Color = UiTheme.Text,
            AutoShrink = true,
        });

        roll = Add(new BoundPanel(new System.Numerics.Vector2(0f, 36f), new System.Numerics.Vector2(0f, 20f))
        {
            Anchor = OverlayLayout.BottomRight(OverlayLayout.ControlWidth, OverlayLayout.ControlHeight),
        });
        roll.Add(new Panel
        {
            Bounds = new Rectangle(0f, 0f, OverlayLayout.ControlWidth, OverlayLayout.ControlHeight),
            CornerRadius = 28f,
            Fill = new Color(7, 24, 26, 225),
        });
        dice = roll.Add(new DicePairArt { Bounds = new Rectangle(20f, 18f, 96f, 76f) });
        Button = roll.Add(new Button("", () => MatchActions.ForLocalSeat(p => new ThrowDice(p)))
        {
            Bounds = new Rectangle(132f, 12f, OverlayLayout.ControlWidth - 144f, OverlayLayout.ControlHeight - 24f),
            FontSize = 36f,
            CornerRadius = 22f,
        });
    }

    /// <summary>The two cards in the corner, the throw button's and the bot's hint.</summary>
    public IReadOnlyList<Widget> Cards => new Widget[] { roll, hint };

    /// <summary>The throw button (its caption is the localised "THROW_DICE").</summary>
    public Button Button { get; }

    /// <summary>The throw button is on screen (open or opening).</summary>
    public bool IsOpen => roll.IsOpen;

    /// <summary>The hint naming the bot that is rolling is on screen.</summary>
    public bool HintOpen => hint.IsOpen;

    public string HintText => hintLabel.Text;

    /// <summary>Follows the rules' throw panel and whose turn it is. Only reads its arguments; either may be null.</summary>
    public void Refresh(InterfaceController? ui, GameController? engine)
    {
        var current = engine?.currentPlayer;
        var me = engine?.Me();
        bool throwing = ui != null && engine?.currentGame != null && ui.panelDiceThrowing.shown;
        bool mine = throwing && me != null && current == me && !me.bot;
        bool bot = throwing && current is { bot: true } && current != me;

        if (mine && !roll.IsOpen) Button.Text = GameMultiLang.GetTraduction("THROW_DICE");
        roll.Sync(mine, ui?.panelDiceThrowing.openings ?? 0);
        bool ready = mine && ui!.panelActions.interactable && engine!.dice1 is { thrown: false };
        Button.Enabled = ready;
        dice.Active = ready;

        if (bot && current != hintFor)
        {
            hintFor = current;
            hintLabel.Text = GameMultiLang.GetTraduction("BOT_ROLLING", current!.nickname);
            hintDot.Fill = current.assignedColor.ToColor();
        }
        if (bot) hintDot.Mark = ui!.colorBlindMarks ? ColorMarks.Of(current!) : null;
        hint.Sync(bot, ui?.panelDiceThrowing.openings ?? 0);
    }
}
