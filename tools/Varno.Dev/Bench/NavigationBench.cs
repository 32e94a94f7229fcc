/*
 * Times the navigation mesh of the city without the rest of the game: a scene of only solids and
 * mesh is loaded, then queried, cut by crates and walked on by agents. The steps share one world
 * and depend on their order, since the bake is paid by the first query and the crates must be gone
 * before the agents walk. Cutting and PathAfterCut time only part of each run by hand, which is
 * why they build their Timing themselves. Stroll is an ordinary timed action.
 */
using System.Diagnostics;
using Varno.Content.City;
using Varno.Dev.Playing;
using Varno.Engine.Navigation;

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

        // Run once and without a warm-up, because only the first query pays for the bake. Any
        // query made earlier would leave nothing here to measure.
        yield return new("nav_bake", Timing.Of(() => Nav.Nearest(home, 1, out _), runs: 1, warmUp: false).Median, "ms");
        yield return new(
            "nav_path_across",
            Timing.Of(() => Nav.FindPath(home, Places.Graveyard.Position, path), runs: 200).Median,
            "ms"
        );
        // Read now, because the unreachable search below writes to the same path.
        yield return new("nav_path_across_length", path.Length, "m");

        // Picks the first rooftop that the search can approach but not reach. First throws if
        // there is none, so the figure can't silently time a path that succeeds.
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

        // Crates put out once the mesh is baked, as a job puts out its cover, each moved a little before a frame.
        yield return new("nav_tiles", NavWorld.Current.Graph!.TileCount, "tiles");
        var crates = spots
            .Take(12)
            .Select(spot =>
                new Template("Crate")
                    .At(spot)
                    .With(new NavObstacle { Size = new(2.4f, 2, 2.4f), Center = Vector3.Up })
                    .Instantiate()
            )
            .ToList();
        // All twelve are put out, but eleven are switched off, so that the single cut is measured
        // with one crate standing.
        foreach (var crate in crates.Skip(1))
            crate.SetActive(false);
        var cutOne = Cutting(crates.Take(1));
        yield return new("nav_cut_one", cutOne.Median, "ms");
        yield return new("nav_cut_one_alloc", cutOne.BytesEach, "bytes");
        foreach (var crate in crates)
            crate.SetActive(true);
        yield return new("nav_cut_twelve", Cutting(crates).Median, "ms");
        yield return new("nav_tiles_cut_twelve", NavWorld.Current.Graph!.TileCount, "tiles");
        // No crate moves here, but the change is noted, so the tiles are refreshed with the twelve
        // crates standing where they were.
        var refresh = Cutting([], noteChange: true);
        yield return new("nav_refresh_uncut", refresh.Median, "ms");
        yield return new("nav_refresh_uncut_alloc", refresh.BytesEach, "bytes");
        yield return new("nav_uncut_frame_alloc", Cutting([]).BytesEach, "bytes");
        // Uses a crate that is still standing. The forty toggles are an even number, so it ends
        // active, as it began.
        var afterCut = PathAfterCut(crates[0]);
        yield return new("nav_path_after_cut", afterCut.Median, "ms");
        yield return new("nav_path_after_cut_alloc", afterCut.BytesEach, "bytes");
        foreach (var crate in crates)
            crate.Destroy();
        var agents = spots
            .Take(100)
            .Select(spot => new Template("Walker").At(spot).With<NavAgent>().Instantiate().Require<NavAgent>())
            .ToList();
        // The agents must exist before this, as Stroll walks the list captured above.
        var frame = Timing.Of(Stroll, runs: 2000);
        yield return new("nav_100_agents_frame", frame.Median, "ms");
        yield return new("nav_100_agents_alloc", frame.BytesEach, "bytes");

        // The time of the first query after a frame in which the crates moved, which cuts them in; with none, the
        // frame's look at the crates standing, and after some other change, the refresh of the tiles as well.
        Timing Cutting(IEnumerable<SceneObject> moved, bool noteChange = false)
        {
            const int runs = 200;
            var (times, allocated, nudge) = (new double[runs], 0L, Vector3.Right * 0.5f);
            for (var i = 0; i < runs; i++)
            {
                // The nudge changes sign each run, so crates step 0.5 out and back. After 200
                // runs, an even number, they stand where they started, and the next measure begins
                // from the same layout.
                foreach (var crate in moved)
                    crate.Position += nudge;
                nudge = -nudge;
                World.RunFrame();
                if (noteChange)
                    NavWorld.Current.NoteChange();
                // The clock and the allocation count start after the frame and the noted change,
                // so neither is part of the figure.
                var (start, allocatedBefore) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
                NavWorld.Current.Step();
                // Reading the graph is part of the timed work, not a leftover: it stands in for
                // the first query.
                _ = NavWorld.Current.Graph;
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
            // Percentiles are read by position, so the times must be sorted. With 200 runs the
            // median is at index 100 and the 99th percentile at 198, the second slowest.
            // Allocation is a mean over the runs.
            Array.Sort(times);
            return new(times[runs / 2], times[runs * 99 / 100], (double)allocated / runs);
        }

        // The first search across the city once a crate has come or gone, as a bus's doors do, which has to find
        // again what can be reached from where.
        Timing PathAfterCut(SceneObject crate)
        {
            const int runs = 40;
            var (times, allocated) = (new double[runs], 0L);
            for (var i = 0; i < runs; i++)
            {
                crate.SetActive(!crate.IsActiveSelf);
                World.RunFrame();
                // The cut is brought up to date before the clock starts, so that only the search
                // itself is timed.
                NavWorld.Current.Step();
                _ = NavWorld.Current.Graph;
                var (start, allocatedBefore) = (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());
                Nav.FindPath(home, Places.Graveyard.Position, path);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
                allocated += GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            }
            // With 40 runs the 99th percentile falls on index 39, which is simply the slowest run.
            Array.Sort(times);
            return new(times[runs / 2], times[runs * 99 / 100], (double)allocated / runs);
        }

        void Stroll()
        {
            // An agent that has no path gets a new random spot, so that the agents keep walking
            // through all the timed frames.
            foreach (var agent in agents)
                if (!agent.HasPath)
                    agent.SetDestination(Rng.Pick(spots));
            World.RunFrame();
        }
    }
}
