using Quarvo.Services;

namespace Quarvo.Desktop.Panels.Trade;

/// <summary>The fixed words of the trade panel in the profile's language, read once per opening of the panel.</summary>
public sealed class TradeCaptions
{
    private string from = "";
    private string gives = "";

    /// <summary>The title while the local human composes a new offer.</summary>
    public string NewTrade { get; private init; } = "";

    /// <summary>The title while the local human composes a counter-offer.</summary>
    public string Counter { get; private init; } = "";

    /// <summary>Heads the local human's own side.</summary>
    public string YouGive { get; private init; } = "";

    /// <summary>Heads the other side while no partner is chosen.</summary>
    public string Partner { get; private init; } = "";

    public string Send { get; private init; } = "";

    public string Cancel { get; private init; } = "";

    public string Accept { get; private init; } = "";

    public string Reject { get; private init; } = "";

    public string CounterButton { get; private init; } = "";

    /// <summary>Under the local human's empty side of a new offer.</summary>
    public string TipMine { get; private init; } = "";

    /// <summary>Under the partner's empty side of a new offer.</summary>
    public string TipTheirs { get; private init; } = "";

    /// <summary>Where the partner's side will be, while none is chosen.</summary>
    public string TipPartner { get; private init; } = "";

    /// <summary>A side that gives no tile, outside a new offer.</summary>
    public string NoTiles { get; private init; } = "";

    public string Mortgaged { get; private init; } = "";

    /// <summary>Reads every caption now.</summary>
    public static TradeCaptions Load() => new()
    {
        NewTrade = GameMultiLang.GetTraduction("TRADE_TITLE"),
        Counter = GameMultiLang.GetTraduction("TRADE_COUNTER_TITLE"),
        YouGive = GameMultiLang.GetTraduction("TRADE_YOU_GIVE"),
        Partner = GameMultiLang.GetTraduction("TRADE_PARTNER"),
        Send = GameMultiLang.GetTraduction("TRADE_SEND"),
        Cancel = GameMultiLang.GetTraduction("TRADE_CANCEL"),
        Accept = GameMultiLang.GetTraduction("TRADE_ACCEPT"),
        Reject = GameMultiLang.GetTraduction("TRADE_REJECT"),
        CounterButton = GameMultiLang.GetTraduction("TRADE_COUNTER"),
        TipMine = GameMultiLang.GetTraduction("TRADE_TIP_ADD_MINE"),
        TipTheirs = GameMultiLang.GetTraduction("TRADE_TIP_ADD_THEIRS"),
        TipPartner = GameMultiLang.GetTraduction("TRADE_TIP_PARTNER"),
        NoTiles = GameMultiLang.GetTraduction("TRADE_NO_TILES"),
        Mortgaged = GameMultiLang.GetTraduction("TRADE_MORTGAGED"),
        from = GameMultiLang.GetTraduction("TRADE_FROM"),
        gives = GameMultiLang.GetTraduction("TRADE_GIVES"),
    };

    /// <summary>The title of an offer <paramref name="nickname"/> sent for an answer.</summary>
    public string From(string nickname) => Fill(from, nickname);

    /// <summary>Heads <paramref name="nickname"/>'s side.</summary>
    public string Gives(string nickname) => Fill(gives, nickname);

    private static string Fill(string pattern, string nickname) => pattern.Replace("{0}", nickname, StringComparison.Ordinal);
}
