using Varno.Content.City;
using Varno.Content.Screens.Hud;
using Varno.Content.Shops;
using Varno.Game.Hud.Prompts;
using Varno.Game.Missions.Terminals;
using Varno.Game.Rivals.Wanted;

namespace Varno.Content.Finds;

/// <summary>The open city's tips, each where a newcomer first meets what it explains.</summary>
public static class CityTips
{
    public static readonly IReadOnlyList<TipSite> Sites =
    [
        new(Tip.Save, Places.ClockSquare, 14) { OnlyOnFoot = true, OnlyWhileMachinesServe = true },
        new(Tip.Shop, CityShops.Stalls[0], 10) { OnlyOnFoot = true },
        new(Tip.Shop, CityShops.MooringOf(0), 12) { OnlyBetweenMissions = true, OnlyOnFoot = true },
        new(Tip.Terminal, Places.FirstTerminal, 12) { OnlyBetweenMissions = true, OnlyOnFoot = true },
        new(Tip.Map, Places.FountainSquare, 20) { OnlyOffTheClock = true },
        new(Tip.Bike, Places.BikeParking, 10) { OnlyOnFoot = true },
        new(Tip.Run, Places.LidoPromenade, 24) { OnlyOnFoot = true },
        new(Tip.TurnView, Places.NightMarket, 24),
        new(Tip.FreshLook, Places.TempleGate, 16) { OnlyOffTheClock = true },
        new(Tip.Stealth, Places.FactoryGate, 16) { OnlyOnFoot = true },
        new(Tip.Wanted, Places.ExchangePlaza, 24) { OnlyWhileWantedCanRise = true },
    ];

    public static Template Zones() => new Template("Tips").Child(Sites.Select(Zone));

    static Template Zone(TipSite site)
    {
        var zone = Prompts.TipZone(site.Tip, site.Size).At(site.Place.Position);
        if (site.OnlyBetweenMissions)
            zone.With<TipBetweenMissions>();
        if (site.OnlyWhileWantedCanRise)
            zone.With<TipWhileWantedCanRise>();
        if (site.OnlyOnFoot)
            zone.With<TipOnFoot>();
        if (site.OnlyWhileMachinesServe)
            zone.With<TipWhileMachinesServe>();
        if (site.OnlyOffTheClock)
            zone.With<TipOffTheClock>();
        return zone;
    }
}

/// <summary>A square of ground, so many metres across, in which a tip shows.</summary>
public readonly record struct TipSite(Tip Tip, Place Place, float Width)
{
    const float Height = 8; // metres, enough for the stairs and terraces of a square

    /// <summary>Its tip asks the player to take a job, and is shut while one runs.</summary>
    public bool OnlyBetweenMissions { get; init; }

    /// <summary>Its tip is about the police bar, and is shut while a mission holds the bar still.</summary>
    public bool OnlyWhileWantedCanRise { get; init; }

    /// <summary>
    /// Its tip is about something done on foot, and is shut while the player rides, as at the race's grid, or through the
    /// squares on the way of a delivery against the clock.
    /// </summary>
    public bool OnlyOnFoot { get; init; }

    /// <summary>Its tip offers the coffee machines, and is shut while the player is hunted and they serve him nothing.</summary>
    public bool OnlyWhileMachinesServe { get; init; }

    /// <summary>
    /// Its tip sends the player to the map, or offers him a fresh look, and is shut while a clock on the screen runs
    /// against him: the look's tip came up by the temple gate in the middle of the delivery.
    /// </summary>
    public bool OnlyOffTheClock { get; init; }

    public Vector3 Size => new(Width, Height, Width);
}
