using Quarvo.Desktop.Rendering;
using Quarvo.Desktop.Ui;
using Quarvo.Presentation;
using Raylib_cs;

namespace Quarvo.Desktop.Panels.Log;

/// <summary>The match log's colours and type: a marker colour per kind of line, and names kept readable on the dark card.</summary>
internal static class LogLook
{
    public const float TextSize = 22f;
    public const float TurnTextSize = 18f;
    public const float LineGap = 7f;

    /// <summary>Plain words of a line.</summary>
    public static readonly Color Plain = new(226, 232, 222, 255);

    /// <summary>The figures a line turns on: amounts, tiles, dice.</summary>
    public static readonly Color Strong = new(248, 206, 128, 255);

    /// <summary>Least brightness a name keeps on the card, 0 to 1.</summary>
    public const float NameLuma = 0.62f;

    /// <summary>The marker beside a line of <paramref name="kind"/>.</summary>
    public static Color Marker(LogKind kind) => kind switch
    {
        LogKind.Dice => new Color(150, 192, 214, 255),
        LogKind.Purchase => new Color(112, 194, 124, 255),
        LogKind.Auction => new Color(236, 178, 62, 255),
        LogKind.Rent => new Color(232, 140, 92, 255),
        LogKind.Tax => new Color(214, 150, 52, 255),
        LogKind.Card => new Color(176, 146, 226, 255),
        LogKind.Jail => new Color(150, 160, 170, 255),
        LogKind.Trade => new Color(92, 174, 206, 255),
        LogKind.Building => new Color(124, 204, 164, 255),
        LogKind.Mortgage => new Color(206, 112, 112, 255),
        LogKind.Start => new Color(132, 206, 120, 255),
        LogKind.Bankrupt => UiTheme.Danger,
        _ => UiTheme.Accent,
    };

    /// <summary>A participant's colour lifted towards white until it reads on the card.</summary>
    public static Color Legible(Color colour)
    {
        float luma = RgbaColor.Luma(colour);
        if (luma >= NameLuma) return new Color(colour.R, colour.G, colour.B, (byte)255);
        var lifted = RgbaColor.Mix(colour, Color.White, (NameLuma - luma) / (1f - luma));
        return new Color(lifted.R, lifted.G, lifted.B, (byte)255);
    }
}
