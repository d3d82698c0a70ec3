using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Quarvo.Rules;
using Quarvo.Services;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Cards;

/// <summary>
/// A Luck or Community card in the middle of the screen: it arrives showing its back, and as the
/// rules turn it about its vertical axis it is squashed sideways by the cosine of the turn, lifts
/// a little, and shows its face (the card's picture and sentence) from the turn's midpoint on.
/// Follows the rules' deck panel; it needs no input but keeps taps from reaching the board.
/// </summary>
public sealed class DeckCardPanel : BoundPanel
{
    public const float CardWidth = 380f;
    public const float CardHeight = 540f;

    /// <summary>Seconds the card's arrival pop lasts.</summary>
    public const float ArriveSeconds = 0.35f;

    private readonly TextFitCache layout = new();
    private readonly DeckStyle style;
    private string name = "";

    public DeckCardPanel(DeckKind kind)
        : base(new Vector2(0f, 70f), new Vector2(0f, -40f), 0.3f)
    {
        Kind = kind;
        style = DeckStyle.For(kind);
        Anchor = OverlayLayout.Centre(CardWidth, CardHeight);
        Add(new Widget { Bounds = new Rectangle(0f, 0f, CardWidth, CardHeight), BlocksPointer = true });
    }

    public DeckKind Kind { get; }

    /// <summary>The drawn card, 1 to 12, as last synced.</summary>
    public int Number { get; private set; }

    public string Description { get; private set; } = "";

    /// <summary>The face is up (from the flip's midpoint on); the back shows before.</summary>
    public bool ShowsFace { get; private set; }

    /// <summary>The rules' turn of the card about its vertical axis, degrees.</summary>
    public float RotationY { get; private set; }

    /// <summary>Horizontal scale the card is drawn at, |cos(<see cref="RotationY"/>)|: 1 flat, 0 edge-on.</summary>
    public float Squash => MathF.Abs(MathF.Cos(RotationY * MathF.PI / 180f));

    /// <summary>Who draws the card, named under it in its colour.</summary>
    public DrawnByTag Drawer { get; } = new();

    /// <summary>
    /// Follows the rules' panel of this deck in <paramref name="ui"/> (closed when null), naming who draws
    /// with its avatar from <paramref name="catalogue"/>. Only reads its arguments.
    /// </summary>
    public void Refresh(InterfaceController? ui, Inputs? catalogue = null)
    {
        CardPanel? deck = ui == null ? null : Kind == DeckKind.Luck ? ui.luckCard : ui.communityCard;
        Sync(deck?.Panel);
        if (deck == null || !IsOpen) return;
        Number = deck.randomCard;
        Description = deck.description;
        ShowsFace = deck.anverseShown;
        RotationY = deck.rotationY;
        var mover = deck.mover;
        Drawer.Text = deck.drawnBy;
        Drawer.Avatar = mover == null ? null : catalogue?.Avatar(mover.avatar);
        Drawer.Colour = mover?.assignedColor.ToColor();
    }

    protected override void OnOpening() => name = GameMultiLang.GetTraduction(style.NameKey);

    public override void Draw(UiDrawContext context)
    {
        if (Alpha <= 0f || RulesAlpha <= 0f) return;
        context.PushAlpha(Alpha * RulesAlpha);
        try
        {
            DrawCard(context);
            var card = new Rectangle(AbsoluteOrigin + Offset, Bounds.Size);
            Drawer.Draw(context, new Vector2(card.X + card.Width / 2f, card.Y + card.Height + 14f), OpenAge);
        }
        finally
        {
            context.PopAlpha();
        }
    }

    private void DrawCard(UiDrawContext context)
    {
        var card = new Rectangle(AbsoluteOrigin + Offset, Bounds.Size);
        var centre = new Vector2(card.X + card.Width / 2f, card.Y + card.Height / 2f);
        float turn = MathF.Sin(RotationY * MathF.PI / 180f);
        // Lifted toward the viewer while edge-on, and popping in on arrival.
        float arrive = Ease.OutCubic(OpenAge / ArriveSeconds);
        float lift = (0.88f + 0.12f * arrive) * (1f + 0.07f * turn);
        float squash = Squash;

        var shadow = new Rectangle(card.X + 10f * turn, card.Y + 14f + 10f * turn, card.Width, card.Height);
        using (new CanvasTransform(new Vector2(centre.X, centre.Y + 14f), squash * lift, lift))
        {
            context.DrawShadow(shadow, 26f, 20f + 12f * turn, 0f, UiTheme.Shadow);
        }
        if (squash < 0.01f) return;
        using var flip = new CanvasTransform(centre, squash * lift, lift);
        if (ShowsFace) DeckCardArt.DrawFace(context, card, style, Kind, Number, name, Description, layout);
        else DeckCardArt.DrawBack(context, card, style, Kind, name);
        // The side turning away darkens a little as it goes edge-on.
        if (turn > 0.02f) context.FillRounded(card, 26f, ColorMath.Fade(Color.Black, 0.28f * turn));
    }
}
