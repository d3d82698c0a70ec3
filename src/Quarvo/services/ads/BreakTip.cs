using System.Globalization;

namespace Quarvo.Services.Ads;

/// <summary>
/// One game tip of the tip breaks: its number (its text is the language key "BREAK_TIP_" and the
/// number), its picture, and the figures its text quotes, read from the rules when it is shown.
/// </summary>
public sealed class BreakTip
{
    private readonly Func<object[]> figures;

    public BreakTip(int number, TipPicture picture, Func<object[]>? figures = null)
    {
        Number = number;
        Picture = picture;
        this.figures = figures ?? (static () => Array.Empty<object>());
    }

    /// <summary>1 and up, one per tip, with no gaps.</summary>
    public int Number { get; }

    public TipPicture Picture { get; }

    /// <summary>The tip in the current language, its figures filled in.</summary>
    public string Text() =>
        GameMultiLang.GetTraduction("BREAK_TIP_" + Number.ToString(CultureInfo.InvariantCulture), figures());
}
