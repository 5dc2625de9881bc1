/*
 * Holds two fixed tables: the regions' labels for the menu, and the region in which a country
 * plays. A label is tied to its region by position alone, so the list must change together with
 * the Region enum, or later labels name the wrong region. The country table is built once from
 * rows grouped by region. Its keys are case-sensitive and a country in no row has no entry, so a
 * lookup has to allow for a miss.
 */
using System.Collections.Frozen;

namespace Orvek.Game;

/// <summary>What the regions are called, and which countries play in which.</summary>
public static class Regions
{
    /// <summary>In the order of <see cref="Region"/>.</summary>
    // csharpier-ignore
    public static readonly IReadOnlyList<string> Labels =
    [
        "EU - AMSTERDAM", "NA - US", "AS - SINGAPORE", "AS - JAPAN", "AU - MELBOURNE", "NA - USW",
        "SA - SAO PAULO", "NA - CANADA", "AS - SEOUL", "IN - CHENNAI", "RU - MOSCU", "RU - EAST",
    ];

    /// <summary>By a country's English name, letter for letter.</summary>
    // csharpier-ignore
    public static readonly FrozenDictionary<string, Region> CountryRegionTable = ByCountry(
        (Region.Eu, [
            "Turkey", "Germany", "Netherlands", "United Kingdom", "France", "Spain", "Italy", "Poland", "Switzerland",
            "Sweden", "Austria", "Belgium", "Norway", "Denmark", "Portugal", "Finland", "Ireland", "Ukraine", "Romania",
            "Czech Republic", "Greece", "Hungary", "Luxembourg", "Slovakia", "Serbia", "Azerbaijan", "Bulgaria",
            "Croatia"]),
        (Region.Us, ["United States"]),
        (Region.Jp, ["Japan"]),
        (Region.Kr, ["South Korea"]),
        (Region.Cae, ["Canada"]),
        (Region.Sa, ["Brazil", "Argentina", "Mexico", "Venezuela", "Chile", "Peru", "Ecuador", "Puerto Rico"]),
        (Region.Ru, ["Russia", "Kazakhstan", "Belarus"]),
        (Region.Au, ["Australia", "New Zealand"]),
        (Region.Asia, [
            "Taiwan", "India", "Thailand", "Malaysia", "Singapore", "United Arab Emirates", "Hong Kong", "Egypt",
            "South Africa", "Qatar", "Kuwait", "Algeria", "Israel", "Pakistan", "Bangladesh", "Iraq", "Uzbekistan"])
    );

    /// <summary>
    /// Turns each row into one pair per country: the row for Region.Ru gives three entries, all
    /// with that region. A country listed twice does not throw, because the later row wins.
    /// </summary>
    private static FrozenDictionary<string, Region> ByCountry(params (Region Region, string[] Countries)[] rows) =>
        rows.SelectMany(row => row.Countries.Select(country => KeyValuePair.Create(country, row.Region)))
            .ToFrozenDictionary();
}
