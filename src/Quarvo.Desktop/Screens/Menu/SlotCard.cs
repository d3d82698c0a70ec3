using System.Numerics;
using Quarvo.Content;
using Quarvo.Desktop.Art;
using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Lobby;
using Raylib_cs;

namespace Quarvo.Desktop.Screens.Menu;

/// <summary>
/// A taken seat of the lobby: the participant's avatar and pawn in the seat's colour, the name,
/// and either the "you" marker (the local player) or the bot's level chip and the remove badge.
/// </summary>
public sealed class SlotCard : Widget
{
    public const float Width = 345f;
    public const float Height = 380f;

    private const float Radius = 22f;
    private const float AvatarSize = 112f;
    private const float NameSize = 32f;

    /// <param name="remove">What the remove badge does with the seat's index; the lobby's bot removal unless given.</param>
    /// <param name="level">What the level chip does with the seat's index; the lobby's level change unless given.</param>
    public SlotCard(int index, Action<int>? remove = null, Action<int>? level = null)
    {
        Index = index;
        BlocksPointer = true;
        remove ??= i => MenuController.instance?.RemoveCPU(i);
        level ??= i => MenuController.instance?.ChangeDifficultyCPU(i);
        RemoveBadge = Add(new RemoveButton(() => remove(Index)) { Bounds = new Rectangle(Width - 30f, -16f, 46f, 46f) });
        Difficulty = Add(new DifficultyChip(() => level(Index)) { Bounds = new Rectangle((Width - 230f) / 2f, 282f, 230f, 62f) });
    }

    /// <summary>The seat's place in the lobby, 0 to 3: what the remove and level controls act on.</summary>
    public int Index { get; }

    public RemoveButton RemoveBadge { get; }

    public DifficultyChip Difficulty { get; }

    public string Name { get; private set; } = "";

    public bool Local { get; private set; }

    public AvatarInput? Avatar { get; private set; }

    public PawnShape Pawn { get; private set; }

    /// <summary>The seat's colour: the pawn's tint and the card's trim.</summary>
    public Color SeatColor { get; private set; } = Color.White;

    /// <summary>What the local player's marker reads.</summary>
    public string YouText { get; set; } = "";

    /// <summary>A line in place of the level chip, for a seat a person took; empty for none.</summary>
    public string Note { get; set; } = "";

    /// <summary>The caption above a bot's level chip.</summary>
    public string LevelText { get; set; } = "";

    /// <summary>Copies the rules' seat; only reads it.</summary>
    /// <param name="level">The bot's level, 0 easy to 2 hard.</param>
    public void Sync(PlayerPreviewInput slot, AvatarInput? avatar, PawnShape pawn, Color seatColor, int level)
    {
        Visible = slot.holder && slot.mainContent;
        Name = slot.name;
        Local = slot.local;
        Avatar = avatar;
        Pawn = pawn;
        SeatColor = seatColor;
        RemoveBadge.Visible = slot.removeIA;
        Difficulty.Visible = slot.holderDifficultyIA;
        Difficulty.Text = slot.difficulty;
        Difficulty.Level = level;
    }

    public override void Draw(UiDrawContext context)
    {
        var b = AbsoluteBounds;
        var seat = SeatColor;
        seat.A = 255;
        context.DrawShadow(b, Radius, 12f, 7f, UiTheme.Shadow);
        var body = RgbaColor.Mix(UiTheme.SurfaceRaised, seat, 0.08f);
        context.FillRounded(b, Radius, body);
        context.StrokeRounded(b, Radius, Local ? 3f : 2f, Local ? UiTheme.Accent : ColorMath.Fade(seat, 0.55f));
        context.FillRounded(new Rectangle(b.X + 22f, b.Y + b.Height - 14f, b.Width - 44f, 6f), 3f, seat);

        // A darker round floor under the pawn sets it apart from the card.
        var floor = new Vector2(b.X + b.Width - 36f - 58f, b.Y + 42f + AvatarSize / 2f);
        ArtShapes.Circle(context, floor, 58f, ColorMath.Fade(UiTheme.Backdrop, 0.55f));
        PawnSilhouette.Draw(context, Pawn, new Rectangle(floor.X - 50f, floor.Y - 78f, 100f, 118f), seat);
        AvatarArt.Draw(context, Avatar, new Rectangle(b.X + 36f, b.Y + 42f, AvatarSize, AvatarSize));

        var nameArea = new Rectangle(b.X + 18f, b.Y + 182f, b.Width - 36f, 50f);
        context.DrawText(TextFitter.Shorten(context.Measurer, Name, nameArea.Width, NameSize), nameArea, NameSize, UiTheme.Text, TextAlign.Center, VerticalAlign.Middle);

        if (Local) DrawYou(context, b);
        else if (Note.Length > 0)
            context.DrawText(Note, new Rectangle(b.X, b.Y + 262f, b.Width, 50f), 26f, UiTheme.Accent, TextAlign.Center, VerticalAlign.Middle);
        else if (Difficulty.Visible)
            context.DrawText(LevelText, new Rectangle(b.X, b.Y + 242f, b.Width, 32f), 22f, UiTheme.TextMuted, TextAlign.Center, VerticalAlign.Middle);
        DrawChildren(context);
    }

    private void DrawYou(UiDrawContext context, Rectangle b)
    {
        const float size = 26f;
        float width = context.Measurer.MeasureWidth(YouText, size) + 44f;
        var pill = new Rectangle(b.X + (b.Width - width) / 2f, b.Y + 262f, width, 50f);
        context.FillRounded(new Rectangle(pill.X, pill.Y + 3f, pill.Width, pill.Height), 25f, ColorMath.Fade(UiTheme.Shadow, 0.8f));
        context.FillRounded(pill, 25f, UiTheme.Accent);
        context.DrawText(YouText, pill, size, UiTheme.AccentText, TextAlign.Center, VerticalAlign.Middle);
    }
}
