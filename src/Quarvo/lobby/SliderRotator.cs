using Quarvo.Platform;

namespace Quarvo.Lobby;

/// <summary>
/// The menu's banner: a few slides shown in turn. Once the banner is on screen it waits 3 seconds,
/// then moves to the next slide every 4 seconds (game clock), wrapping round; each time it comes
/// back on screen it starts that wait again.
/// </summary>
public sealed class SliderRotator
{
    public const double FirstWait = 3, SlideWait = 4;

    /// <summary>Preferences key of the link slide's web address; only an http(s) address is used.</summary>
    public const string LinkKey = "BANNER_URL";

    public const string DefaultLink = "https://quarvo.example/news/";

    private bool wasVisible;
    private double nextAt;

    public SliderRotator(IReadOnlyList<SliderScreen> slides)
    {
        Slides = slides ?? throw new ArgumentNullException(nameof(slides));
    }

    /// <summary>The banner's slides: news on the site, the shop, the casino.</summary>
    public static SliderRotator Standard(IPreferences preferences) => new(
    [
        Slide(SliderType.Link, "banner-news", "BANNER_NEWS_TITLE", "BANNER_NEWS_LINE", MenuLinks.WebAddress(preferences.GetString(LinkKey, DefaultLink)) ?? DefaultLink),
        Slide(SliderType.Shop, "banner-shop", "BANNER_SHOP_TITLE", "BANNER_SHOP_LINE"),
        Slide(SliderType.Casino, "banner-casino", "BANNER_CASINO_TITLE", "BANNER_CASINO_LINE"),
    ]);

    private static SliderScreen Slide(SliderType type, string image, string title, string line, string url = "") => new()
    {
        type = type,
        image = image,
        titleKey = title,
        lineKey = line,
        url = url,
    };

    public IReadOnlyList<SliderScreen> Slides { get; }

    /// <summary>Index of the slide on show.</summary>
    public int current;

    /// <summary>Game time the slide on show came up; the window fades it in from there.</summary>
    public double shownAt;

    public SliderScreen? Shown => Slides.Count == 0 ? null : Slides[current];

    /// <summary>Every frame: whether the banner is on screen now, and the game time.</summary>
    public void Update(bool visible, double now)
    {
        if (visible && !wasVisible) nextAt = now + FirstWait;
        wasVisible = visible;
        if (!visible || Slides.Count < 2 || now < nextAt) return;
        current = (current + 1) % Slides.Count;
        shownAt = now;
        nextAt = now + SlideWait;
    }
}
