using System.Numerics;
using Quarvo.Desktop.Ui;
using Raylib_cs;

namespace Quarvo.Desktop.Panels;

/// <summary>
/// A card in the middle of the dimmed board that takes every click while it is open (the options,
/// the lost-connection notice, the end of the match), with its centred title.
/// </summary>
public abstract class ModalCardPanel : BoundPanel
{
    /// <param name="width">Card width, virtual px.</param>
    /// <param name="height">Card height, virtual px.</param>
    protected ModalCardPanel(float width, float height, Vector2 enterFrom, Vector2 leaveTo, float fadeSeconds)
        : base(enterFrom, leaveTo, fadeSeconds)
    {
        Anchor = OverlayLayout.Centre(width, height);
        Card = Add(new Panel { Bounds = new Rectangle(0f, 0f, width, height), Modal = true });
    }

    /// <summary>The modal card.</summary>
    public Panel Card { get; }

    /// <summary>A centred title across the card at <paramref name="top"/>, wrapping and shrinking to fit.</summary>
    protected Label AddTitle(float top, float height, float size, float sideMargin = 40f) =>
        Card.Add(new Label("", size)
        {
            Bounds = new Rectangle(sideMargin, top, Card.Bounds.Width - 2 * sideMargin, height),
            Align = TextAlign.Center,
            VerticalAlign = VerticalAlign.Middle,
            Wrap = true,
            AutoShrink = true,
        });
}
