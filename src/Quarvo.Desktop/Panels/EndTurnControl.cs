using System.Numerics;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Services;
using Raylib_cs;
using Quarvo.Match.Actions;

namespace Quarvo.Desktop.Panels;

/// <summary>The end-turn button in the bottom-right corner, shown while the rules show it; a click hands the turn on.</summary>
public sealed class EndTurnControl : BoundPanel
{
    private const float Width = 340f;
    private const float Height = 96f;

    public EndTurnControl()
        : base(new Vector2(0f, 36f), new Vector2(0f, 20f))
    {
        Anchor = OverlayLayout.BottomRight(Width, Height);
        Add(new Panel
        {
            Bounds = new Rectangle(0f, 0f, Width, Height),
            CornerRadius = 28f,
            Fill = new Color(7, 24, 26, 225),
        });
        Button = Add(new Button("", () => MatchActions.ForLocalSeat(p => new EndTurn(p)))
        {
            Bounds = new Rectangle(12f, 12f, Width - 24f, Height - 24f),
            FontSize = 34f,
            CornerRadius = 20f,
        });
    }

    /// <summary>The button (its caption is the localised "END_TURN").</summary>
    public Button Button { get; }

    /// <summary>Follows the rules' end-turn panel; closed when <paramref name="ui"/> is null.</summary>
    public void Refresh(InterfaceController? ui) => Sync(ui?.panelEndTurn);

    protected override void OnOpening() => Button.Text = GameMultiLang.GetTraduction("END_TURN");
}
