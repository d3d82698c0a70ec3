using System.Globalization;
using Quarvo.Presentation;

namespace Quarvo.Services.Ads;

/// <summary>
/// What the tip break's card shows: whether it is up, its texts in the current language, the tip
/// and its picture, and how much of the break is left. The break service fills it; the window only
/// draws it and sends the skip control's clicks back.
/// </summary>
public sealed class BreakCard
{
    /// <summary>Whether the card is up; its openings let the window replay the opening.</summary>
    public readonly PanelState panel = new();

    public string title = "";

    /// <summary>The small heading over the tip.</summary>
    public string heading = "";

    public string tip = "";

    public TipPicture picture;

    /// <summary>The tip's number in <see cref="BreakTips.All"/>; 0 before the first break.</summary>
    public int tipNumber;

    /// <summary>"Your reward in 4 s": the whole seconds left, counted up to the next one.</summary>
    public string caption = "";

    /// <summary>The skip control's caption, which says the reward is lost.</summary>
    public string skip = "";

    /// <summary>Real seconds the break still runs, from <see cref="BreakService.Length"/> down to 0.</summary>
    public double secondsLeft;

    /// <summary>Share of the break sat through, 0 at the start to 1 at the end.</summary>
    public float progress;

    /// <summary>The seconds left as a whole number, rounded up: 5 as the break starts, 1 in its last second.</summary>
    public int SecondsShown => (int)Math.Ceiling(secondsLeft - 1e-6);

    /// <summary>Shows the card for <paramref name="shown"/> at game time <paramref name="now"/>, the whole break ahead.</summary>
    public void Open(BreakTip shown, double length, double now)
    {
        title = GameMultiLang.GetTraduction("BREAK_TITLE");
        heading = GameMultiLang.GetTraduction("BREAK_HEADING");
        skip = GameMultiLang.GetTraduction("BREAK_SKIP");
        tip = shown.Text();
        picture = shown.Picture;
        tipNumber = shown.Number;
        // The language may have changed since the last break: the caption is written afresh.
        caption = "";
        Count(length, length);
        panel.Show(now);
    }

    /// <summary>Sets the time left of a break of <paramref name="length"/> real seconds.</summary>
    public void Count(double left, double length)
    {
        var before = SecondsShown;
        secondsLeft = Math.Clamp(left, 0.0, length);
        progress = length <= 0 ? 1f : (float)(1.0 - secondsLeft / length);
        if (before != SecondsShown || caption.Length == 0)
            caption = GameMultiLang.GetTraduction("BREAK_CAPTION", SecondsShown.ToString(CultureInfo.InvariantCulture));
    }

    public void Close() => panel.Hide();
}
