/*
 * Pairs each saved id with a place in the city and makes a spawn pad for every pair, which
 * CityScene adds to the scene as one object.
 */
using Varno.Content.Levels;

namespace Varno.Content.City;

/// <summary>The city's spawn pads, at least one to a district.</summary>
public static class CitySpawns
{
    /// <summary>The ids go into saves, so they never change.</summary>
    public static readonly IReadOnlyList<(string Id, Place Place)> Sites =
    [
        ("clockSquare", Places.ClockSquare),
        ("apartmentYard", Places.ApartmentYard),
        ("fountainSquare", Places.FountainSquare),
        ("basinGarden", Places.BasinGarden),
        ("marketSquare", Places.MarketSquare),
        ("lidoPromenade", Places.LidoPromenade),
        ("teaGarden", Places.TeaGarden),
        ("mountainFoot", Places.MountainFoot),
        ("flowerMarket", Places.FlowerMarket),
        ("graveyard", Places.Graveyard),
        ("stacksTerrace", Places.StacksTerrace),
        ("containerYard", Places.ContainerYard),
        ("exchangePlaza", Places.ExchangePlaza),
        ("towerForecourt", Places.TowerForecourt),
    ];

    /// <summary>
    /// A new entry in Sites gets its pad without further work. Only the position of a place is used
    /// here, so its heading does not turn the pad.
    /// </summary>
    public static Template Pads() =>
        new Template("SpawnPads").Child(Sites.Select(site => SpawnPads.Pad(site.Id).At(site.Place.Position)));
}
