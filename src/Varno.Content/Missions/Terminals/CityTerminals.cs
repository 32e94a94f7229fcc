using Varno.Content.City;

namespace Varno.Content.Missions.Terminals;

/// <summary>The city's terminals, but for number 0, which is on the home barge.</summary>
public static class CityTerminals
{
    /// <summary>No mission switches this one on: it is there to be found.</summary>
    const int OpenToAll = 3;

    /// <summary>Where the user of each stands, with their back to it, by its id.</summary>
    public static readonly IReadOnlyDictionary<int, Place> Sites = new Dictionary<int, Place>
    {
        [1] = Places.FirstTerminal,
        [2] = Places.TeaGarden.Beside(-13, 4, 180),
        [3] = Places.WheelSquare.Beside(12, 9, 180),
        [4] = Places.BallCourt.Beside(0, -7, 90),
        [5] = Places.TankFarm.Beside(-9, 11, 180),
        [6] = Places.FlowerMarket.Beside(-9, 0, 180),
        [7] = Places.ExchangePlaza.Beside(-5, 13, 180),
    };

    public static Template All() =>
        new Template("Terminals").Child(
            Sites.Select(site => TerminalBooth.Build(site.Key, site.Key == OpenToAll).At(site.Value))
        );
}
