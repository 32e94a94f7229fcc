using System.Reflection;
using Varno.Game.World;

namespace Varno.Content.City;

/// <summary>
/// Every named place of the city, so that nothing else holds bare coordinates. Each lies on walkable ground and is kept
/// free of scenery. See docs/city.md for the map.
/// </summary>
public static class Places
{
    public const float SeaLevel = -5.5f;

    /// <summary>The height of the landings, and so of a moored barge's deck.</summary>
    public const float LandingLevel = -4;

    /// <summary>Deep enough for whoever falls in to sink from sight first.</summary>
    public const float NetLevel = -9;

    /// <summary>Holds all the land.</summary>
    public static readonly Lot Map = (-272, -272, 272, 272);

    // Tanners' Quay. The way out of the apartment runs east: yard, stairs, bridge, fish market.
    public static readonly Place Start = new(-136, 0, -136, 0, 4);
    public static readonly Place Apartment = new(-228, 3, -212, 90);
    public static readonly Place ApartmentDoor = new(-217.7f, 3, -212, 90, 1);
    public static readonly Place OutsideApartment = new(-213, 3, -212, 90);
    public static readonly Place ApartmentYard = new(-204, 3, -212, 270, 4);
    public static readonly Place EscapeBridge = new(-180, 0, -212, 90);
    public static readonly Place FishMarket = new(-138, 0, -208, 90, 4);
    public static readonly Place EscapePickup = new(-106, 0, -212, 90, 6);
    public static readonly Place ClockSquare = new(-128, 0, -134, 0, 3);
    public static readonly Place Lighthouse = new(-118, 0, -250, 180);
    public static readonly Place TannersTerrace = new(-182, 3, -130, 90, 3);

    // The Grand Basin.
    public static readonly Place DropOff = new(-20, 0, -58, 0, 4);
    public static readonly Place FountainSquare = new(0, 0, -58, 0, 3);
    public static readonly Place FirstTerminal = new(18, 0, -34, 180, 3);
    public static readonly Place WestTerrace = new(-50, 3, -40, 90, 3);
    public static readonly Place EastTerrace = new(50, 3, -40, 270, 3);
    public static readonly Place MarketSquare = new(52, 0, -4, 0, 3);
    public static readonly Place MarketHall = new(66, 0, 20, 180);
    public static readonly Place BasinGarden = new(-46, 0, 14, 90, 3);
    public static readonly Place BasinIslet = new(0, 0, 38, 180);
    public static readonly Place Pizzeria = new(-73, 0, 38, 180);
    public static readonly Place PizzaDoor = new(-73, 0, 29.7f, 180, 1);
    public static readonly Place BikeParking = new(24, 0, -60, 90, 3);
    public static readonly Place BusStop = new(-52, 0, -62, 180, 1.5f);

    // The Lido.
    public static readonly Place LidoPromenade = new(-30, 0, -166, 180, 3);
    public static readonly Place Beach = new(-24, -3, -200, 180, 4);
    public static readonly Place YogaFloor = new(-58, -3, -208, 180, 9);
    public static readonly Place WheelSquare = new(12, 0, -136, 0, 3);
    public static readonly Place GolfTee = new(30, 0, -186, 135, 3);
    public static readonly Place GolfCourse = new(56, 0, -204, 135, 5);
    public static readonly Place GolfGreen = new(78, 0, -226, 315, 3);
    public static readonly Place Clubhouse = new(78, 0, -170, 180);

    // Temple Hill.
    public static readonly Place TempleGate = new(-84, 0, 109, 0);
    public static readonly Place TempleCourt = new(-84, 3, 138, 0, 5);
    public static readonly Place Temple = new(-84, 6, 182, 180, 4);
    public static readonly Place TeaGarden = new(-84, 0, 84, 0, 3);
    public static readonly Place BambooGrove = new(-190, 0, 100, 0, 3);
    public static readonly Place MountainFoot = new(-152, 0, 128, 315, 3);
    public static readonly Place MountainTop = new(-204, 12, 196, 135, 6);

    // The Close.
    public static readonly Place CathedralSquare = new(80, 3, 146, 0, 5);
    public static readonly Place CathedralTerrace = new(80, 3, 131, 0, 3);
    public static readonly Place CathedralDoors = new(80, 3, 159.7f, 180, 1);
    public static readonly Place CathedralNave = new(80, 3, 186, 0, 3);
    public static readonly Place CathedralAltar = new(80, 3, 206, 180, 3);
    public static readonly Place Graveyard = new(140, 3, 180, 0, 3);
    public static readonly Place HedgeMaze = new(20, 0, 160, 180);
    public static readonly Place FlowerMarket = new(80, 0, 80, 0, 3);
    public static readonly Place FlowerLane = new(35, 0, 78, 90, 3);

    // The Stacks.
    public static readonly Place NightMarket = new(-127, 0, -20, 0);
    public static readonly Place NightMarketGate = new(-127, 0, -52, 0, 3);
    public static readonly Place FightingArena = new(-204, -3, -64, 0, 6);
    public static readonly Place ArenaGate = new(-176, 0, -64, 270, 3);
    public static readonly Place RadioTower = new(-222, 6, 32, 135, 7);
    public static readonly Place StacksTerrace = new(-194, 3, 0, 90, 3);
    public static readonly Place BallCourt = new(-126, 0, 36, 90, 7);
    public static readonly Place CourtSide = new(-126, 0, 20, 0, 3);

    // The Works.
    public static readonly Place FactoryGate = new(182, 0, -150, 90, 3);
    public static readonly Place Factory = new(218, 0, -146, 270, 3);
    public static readonly Place FactoryYard = new(206, 0, -178, 0, 5);
    public static readonly Place ContainerYard = new(144, 0, -186, 90, 3);
    public static readonly Place TankFarm = new(138, 0, -138, 0, 3);
    public static readonly Place BossArena = new(222, 0, -232, 0, 4);
    public static readonly Place BossArenaGate = new(222, 0, -192, 180);

    // The Exchange.
    public static readonly Place ExchangePlaza = new(132, 0, -44, 0, 4);
    public static readonly Place GalaForecourt = new(132, 0, -4, 0, 4);
    public static readonly Place GalaDoors = new(132, 0, 7.7f, 180, 1);
    public static readonly Place GalaHall = new(132, 0, 24, 0, 7);
    public static readonly Place TowerForecourt = new(200, 3, -14, 90, 4);
    public static readonly Place MeetingRoom = new(198, 3, 32, 0);
    public static readonly Place Helipad = new(224, 6, -74, 270, 8);

    // The ring road.
    public static readonly Place RaceStart = new(0, 0, -150, 90, 5);

    /// <summary>Edges of landings, facing the water. A barge of up to 20 by 8 m can lie alongside each.</summary>
    public static readonly IReadOnlyList<Place> Moorings =
    [
        new(0, LandingLevel, -21, 0, 0.8f),
        new(-150, LandingLevel, -239, 180, 0.8f),
        new(27, LandingLevel, 4, 270, 0.8f),
        new(-56, LandingLevel, 65, 180, 0.8f),
        new(128, LandingLevel, 65, 180, 0.8f),
        new(-101, LandingLevel, -44, 90, 0.8f),
        new(101, LandingLevel, -22, 270, 0.8f),
        new(66, LandingLevel, -111, 0, 0.8f),
        new(130, LandingLevel, -219, 180, 0.8f),
    ];

    public static readonly Place HomeBargeMooring = new(-27, LandingLevel, 16, 90, 0.8f);

    /// <summary>The corners of the ring road's centre line, anticlockwise. It is level and 12 m wide.</summary>
    public static readonly IReadOnlyList<Vector3> BikeLoop =
    [
        new(170, 0, -150),
        new(170, 0, 100),
        new(-160, 0, 100),
        new(-160, 0, -150),
    ];

    /// <summary>The ends of the level avenue that crosses the ring through the Grand Basin.</summary>
    public static readonly IReadOnlyList<Vector3> Corso = [new(-160, 0, -70), new(170, 0, -70)];

    /// <summary>Lanes 5 m wide, clear of the moorings, along the two canals that run straight from sea to sea.</summary>
    public static readonly IReadOnlyList<(Vector3 From, Vector3 To)> Waterways =
    [
        (new(-260, SeaLevel, -99.5f), new(260, SeaLevel, -99.5f)),
        (new(-260, SeaLevel, 53.5f), new(260, SeaLevel, 53.5f)),
    ];

    /// <summary>The districts, whose bounds share out the whole map along the canals.</summary>
    public static readonly IReadOnlyList<DistrictSite> Districts =
    [
        new(CityZone.prologueArea, "Tanners' Quay", (-272, -272, -80, -103), ClockSquare),
        new(CityZone.central, "Grand Basin", (-93, -103, 93, 57), FountainSquare),
        new(CityZone.nudist, "The Lido", (-80, -272, 104, -103), LidoPromenade),
        new(CityZone.temple, "Temple Hill", (-272, 57, -13, 272), TempleCourt),
        new(CityZone.cathedral, "The Close", (-13, 57, 272, 272), CathedralSquare),
        new(CityZone.kowlon, "The Stacks", (-272, -103, -93, 57), NightMarket),
        new(CityZone.factory, "The Works", (104, -272, 272, -103), FactoryYard),
        new(CityZone.nakatomi, "The Exchange", (93, -103, 272, 57), ExchangePlaza),
    ];

    /// <summary>Every place above, by name.</summary>
    public static IEnumerable<(string Name, Place Place)> All =>
        typeof(Places)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(member => member.FieldType == typeof(Place))
            .Select(member => (member.Name, (Place)member.GetValue(null)!))
            .Concat(Moorings.Select((mooring, index) => ($"Mooring{index}", mooring)));

    public static DistrictSite District(CityZone zone) => Districts.First(district => district.Zone == zone);

    public static CityZone ZoneAt(Vector3 point) =>
        Districts.FirstOrDefault(district => district.Bounds.Contains(point))?.Zone ?? CityZone.central;
}

/// <summary>Where a district lies, and its main square.</summary>
public sealed record DistrictSite(CityZone Zone, string Name, Lot Bounds, Place Centre);
