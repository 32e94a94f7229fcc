using Varno.Content.City;
using static Varno.Content.City.Compass;

namespace Varno.Content.Finds;

/// <summary>
/// The city's coffee machines. Each stands to one side of a named place and faces it, near enough that a mission which
/// starts or takes a checkpoint on the place saves at the machine.
/// </summary>
public static class CityCoffee
{
    public static readonly IReadOnlyList<CoffeeSite> Sites =
    [
        new(nameof(Places.OutsideApartment), Places.OutsideApartment, South),
        new(nameof(Places.EscapePickup), Places.EscapePickup, North, 6.5f),
        new(nameof(Places.ClockSquare), Places.ClockSquare, East, 6.5f),
        new(nameof(Places.TannersTerrace), Places.TannersTerrace, North),
        new(nameof(Places.FountainSquare), Places.FountainSquare, East),
        new(nameof(Places.FirstTerminal), Places.FirstTerminal, North),
        new(nameof(Places.MarketSquare), Places.MarketSquare, North),
        new(nameof(Places.BasinGarden), Places.BasinGarden, East),
        new(nameof(Places.LidoPromenade), Places.LidoPromenade, East),
        new(nameof(Places.Beach), Places.Beach, East),
        new(nameof(Places.GolfTee), Places.GolfTee, North),
        new(nameof(Places.TempleGate), Places.TempleGate, East, 6.5f),
        new(nameof(Places.TempleCourt), Places.TempleCourt, East, 6.5f),
        new(nameof(Places.MountainFoot), Places.MountainFoot, East),
        new(nameof(Places.MountainTop), Places.MountainTop, West),
        new(nameof(Places.FlowerMarket), Places.FlowerMarket, North),
        new(nameof(Places.FlowerLane), Places.FlowerLane, South),
        new(nameof(Places.CathedralSquare), Places.CathedralSquare, East, 6.5f),
        new(nameof(Places.CathedralTerrace), Places.CathedralTerrace, East),
        new(nameof(Places.ArenaGate), Places.ArenaGate, East),
        new(nameof(Places.NightMarketGate), Places.NightMarketGate, North),
        new(nameof(Places.StacksTerrace), Places.StacksTerrace, East),
        new(nameof(Places.CourtSide), Places.CourtSide, East),
        new(nameof(Places.FactoryGate), Places.FactoryGate, East),
        new(nameof(Places.ContainerYard), Places.ContainerYard, North),
        new(nameof(Places.BossArenaGate), Places.BossArenaGate, East),
        new(nameof(Places.ExchangePlaza), Places.ExchangePlaza, North),
        // South-east of the place, facing north, so that one who gets up at it has it beside him: the tower's security
        // come from the east. On the north side the machine stood on the line from the head of the podium steps to the guard by
        // the middle planter, and a player who got up in front of it had nothing between him and them; on the east
        // side he got up with the machine itself between him and them, and his first rounds struck it. It keeps a stride
        // west of the line down the back of the planters that the Wing man sets before it: hard against them, it stopped
        // one who crouched south along them with his gun in its north face, and not a round left it.
        new(nameof(Places.TowerForecourt), new(Places.TowerForecourt.Offset(0, 0.8f)), South),
    ];

    public static Template Machines() =>
        new Template("CoffeeMachines").Child(Sites.Select(site => CoffeeMachines.Machine(site.Name).At(site.Machine)));
}

/// <summary>A coffee machine so many metres to one side of a place.</summary>
public readonly record struct CoffeeSite(string Name, Place Place, Compass Side, float Distance = 5.5f)
{
    public Place Machine => new(Place.Position + Vector3.FromYaw((int)Side) * Distance, (int)Side + 180);
}
