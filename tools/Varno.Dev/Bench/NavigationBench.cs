using Varno.Content.City;
using Varno.Dev.Playing;

namespace Varno.Dev.Bench;

static class NavigationBench
{
    [Benchmark]
    static IEnumerable<Figure> InTheCity()
    {
        using var game = new Playtest();
        Catalogue.Current.AddScene("Streets", () => [CityScenery.Solids(), CityNavigation.Mesh()]);
        game.Load("Streets");
        var (home, path) = (Places.OutsideApartment.Position, new NavPath());

        yield return new("nav_bake", Timing.Of(() => Nav.Nearest(home, 1, out _), runs: 1, warmUp: false).Median, "ms");
        yield return new(
            "nav_path_across",
            Timing.Of(() => Nav.FindPath(home, Places.Graveyard.Position, path), runs: 200).Median,
            "ms"
        );
        yield return new("nav_path_across_length", path.Length, "m");

        var roof = CityPlan
            .Layout.Rooftops.Select(top => top.Centre)
            .First(top => Nav.FindPath(home, top).Status == PathStatus.Partial);
        yield return new(
            "nav_path_unreachable",
            Timing.Of(() => Nav.FindPath(home, roof, path), runs: 200).Median,
            "ms"
        );

        var spots = CityPlan
            .Layout.OpenSpots(Lot.Around(Places.FountainSquare.Position.XZ, new(90)), spacing: 4)
            .ToList();
        var agents = spots
            .Take(100)
            .Select(spot => new Template("Walker").At(spot).With<NavAgent>().Instantiate().Require<NavAgent>())
            .ToList();
        var frame = Timing.Of(Stroll, runs: 2000);
        yield return new("nav_100_agents_frame", frame.Median, "ms");
        yield return new("nav_100_agents_alloc", frame.BytesEach, "bytes");

        void Stroll()
        {
            foreach (var agent in agents)
                if (!agent.HasPath)
                    agent.SetDestination(Rng.Pick(spots));
            World.RunFrame();
        }
    }
}
