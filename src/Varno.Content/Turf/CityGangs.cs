/*
 * Builds the city's gangs as one "Gangs" template that carries the spawner manager and holds a
 * spawner for each gang as a child. The root is given no position, so the points read as places in
 * the city. A roaming gang takes its size, weapons and aim from levels that start at 0, 300, 1000
 * and 2500 reputation. The guarding gang keeps its size of 3, has weapons drawn, and waits 180
 * seconds to respawn instead of 45.
 */
using Varno.Game.Rivals.Gangs;
using static Varno.Content.City.Places;
using static Varno.Game.Characters.Faction;

namespace Varno.Content.Turf;

/// <summary>Whose gangs walk where. Rivals' rounds cross in four districts, and all keep clear of the guard posts.</summary>
public static class CityGangs
{
    /// <summary>
    /// Order matters in each round: the spawner stands on the first point, and the patrol begins
    /// with the second and ends with the first. The Suits here start at x 72, go to 36, then 112,
    /// then back to 72. A last point close to an earlier one brings a gang back the way it came:
    /// without (-160, 0, -151), the first Punks would head from (-96, 0, -150) directly to their
    /// start.
    /// </summary>
    public static Template All() =>
        new Template("Gangs")
            .With<GangSpawnerManager>()
            .Child(
                // Tanners' Quay and the Grand Basin, where the player begins, have one gang each.
                Gangs.Roaming(Punks, new(-160, 0, -118), new(-160, 0, -150), new(-96, 0, -150), new(-160, 0, -151)),
                Gangs.Roaming(Suits, new(72, 0, -70), new(36, 0, -68), new(112, 0, -70)),
                // The Lido.
                Gangs.Roaming(SortOfNaked, Beach.Position, new(-30, 0, -172), new(18, 0, -166), new(-62, 0, -174)),
                Gangs.Roaming(MiniGolfers, new(84, 0, -202), new(64, 0, -168), new(24, 0, -154), new(64, 0, -152)),
                // Temple Hill.
                Gangs.Roaming(
                    YakuzaMonks,
                    MountainFoot.Position,
                    new(-150, 0, 100),
                    new(-40, 0, 100),
                    new(-152, 0, 101)
                ),
                // The Close.
                Gangs.Roaming(Commandos, new(166, 0, 100), new(82, 0, 100), CathedralSquare.Position, new(84, 0, 102)),
                Gangs.Roaming(Bikers, new(10, 0, 100), FlowerMarket.Position, new(120, 0, 100)),
                // The Stacks.
                Gangs.Roaming(Punks, BallCourt.Position, NightMarket.Position, new(-127, 0, -68), new(-160, 0, -20)),
                Gangs.Roaming(Bikers, new(-160, 0, -88), new(-160, 0, 40), new(-158, 0, -30)),
                // The Works.
                Gangs.Roaming(FactoryGoons, FactoryYard.Position, new(236, 0, -182), new(204, 0, -190)),
                Gangs.Roaming(Commandos, new(116, 0, -150), TankFarm.Position, new(170, 0, -124), new(150, 0, -147)),
                Gangs.Guarding(
                    FactoryGoons,
                    size: 3,
                    (197, -163, 239, -129),
                    new(218, 0, -136),
                    new(218, 0, -157),
                    new(204, 0, -150)
                ),
                // The Exchange.
                Gangs.Roaming(
                    Suits,
                    GalaForecourt.Position,
                    ExchangePlaza.Position,
                    new(132, 0, -70),
                    new(170, 0, -20)
                ),
                Gangs.Roaming(YakuzaMonks, new(170, 0, 40), new(170, 0, -70), new(168, 0, -14))
            );
}
