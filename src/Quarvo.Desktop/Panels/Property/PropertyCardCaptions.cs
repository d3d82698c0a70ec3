using System.Globalization;
using Quarvo.Services;

namespace Quarvo.Desktop.Panels.Property;

/// <summary>The fixed words of a property card in the profile's language, read once per opening of the panel that shows it.</summary>
public sealed class PropertyCardCaptions
{
    private string stations = "";
    private string owner = "";

    public string Price { get; private init; } = "";

    public string Rent { get; private init; } = "";

    public string ColourSet { get; private init; } = "";

    public string StationOne { get; private init; } = "";

    public string CompanyOne { get; private init; } = "";

    public string CompanyBoth { get; private init; } = "";

    /// <summary>Follows the price of one house ("50$ each").</summary>
    public string Each { get; private init; } = "";

    public string Mortgage { get; private init; } = "";

    public string Mortgaged { get; private init; } = "";

    /// <summary>Reads every caption now.</summary>
    public static PropertyCardCaptions Load() => new()
    {
        Price = GameMultiLang.GetTraduction("PROPCARD_PRICE"),
        Rent = GameMultiLang.GetTraduction("PROPCARD_RENT"),
        ColourSet = GameMultiLang.GetTraduction("PROPCARD_RENT_SET"),
        StationOne = GameMultiLang.GetTraduction("PROPCARD_STATION_ONE"),
        CompanyOne = GameMultiLang.GetTraduction("PROPCARD_COMPANY_ONE"),
        CompanyBoth = GameMultiLang.GetTraduction("PROPCARD_COMPANY_BOTH"),
        Each = GameMultiLang.GetTraduction("PROPCARD_HOUSE_COST"),
        Mortgage = GameMultiLang.GetTraduction("PROPCARD_MORTGAGE"),
        Mortgaged = GameMultiLang.GetTraduction("PROPCARD_MORTGAGED"),
        stations = GameMultiLang.GetTraduction("PROPCARD_STATIONS"),
        owner = GameMultiLang.GetTraduction("PROPCARD_OWNER"),
    };

    /// <summary>The caption of the line for <paramref name="count"/> stations held, 1 to 4.</summary>
    public string Stations(int count) =>
        count <= 1 ? StationOne : Format(stations, count.ToString(CultureInfo.InvariantCulture));

    /// <summary>"Owned by" with <paramref name="nickname"/>.</summary>
    public string OwnedBy(string nickname) => Format(owner, nickname);

    private static string Format(string pattern, string value) => pattern.Replace("{0}", value, StringComparison.Ordinal);
}
