using Varno.Content.City;
using Varno.Content.Tactics;
using static Varno.Content.City.Places;

namespace Varno.Content.Police;

/// <summary>The officers who walk the city, a pair to a district.</summary>
public static class Beats
{
    static readonly Place[][] Rounds =
    [
        [ClockSquare, TannersTerrace, FishMarket],
        [FountainSquare, WestTerrace, BasinGarden, EastTerrace, MarketSquare],
        [LidoPromenade, Beach, GolfTee, WheelSquare],
        [TempleGate, TempleCourt, MountainFoot, TeaGarden],
        [FlowerMarket, CathedralSquare, Graveyard],
        [NightMarket, StacksTerrace, ArenaGate],
        [TankFarm, FactoryYard, ContainerYard],
        [ExchangePlaza, TowerForecourt, GalaForecourt],
    ];

    public static Template All() => new Template("Beats").Child(Rounds.Select(Beat));

    // From a terrace they take the short way down.
    static Vector3[] Leg(Place stop) =>
        stop.Position.Y > 0 ? [stop.Position, .. CityTactics.LeapNear(stop.Position, within: 25)] : [stop.Position];

    // They start apart, and not on the first stop, which is where the player tends to arrive.
    static Template Beat(Place[] stops)
    {
        var route = Patrols.Route(stops.SelectMany(Leg));
        return new Template("Beat").Child(route, Officer(1), Officer(route.Children.Count - 1));

        Template Officer(int stop) =>
            Agents.Agents.Police.Copy().At(route.Children[stop].Position).Patrolling(route, first: stop);
    }
}
