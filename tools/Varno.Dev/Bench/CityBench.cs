/*
 * Measures the cost of the city scene: loading it, running a frame with nothing happening, and how
 * many triangles its meshes hold. City does the loads first, because the later figures read the
 * scene those loads leave standing. It then takes one snapshot of the mesh renderers, which both
 * the total and TrianglesSeen count from. Once times a single action, for work that can't be
 * repeated under the same conditions.
 */
using Varno.Content.City;
using Varno.Dev.Playing;
using Varno.Dev.Scenes;

namespace Varno.Dev.Bench;

static class CityBench
{
    [Benchmark]
    static IEnumerable<Figure> City()
    {
        using var game = new Playtest();
        yield return new("city_first_load", Once(() => game.Load(CitySurvey.Name)), "ms");
        yield return new("city_later_load", Once(() => game.Restart().Load(CitySurvey.Name)), "ms");
        yield return new("city_idle_frame", Timing.Of(World.RunFrame, runs: 500).Median, "ms");
        yield return new("city_colliders", Stage.Find("CitySolids")!.GetAllInChildren<Collider>().Count(), "boxes");

        var meshes = RenderWorld.Current.Renderers.ToArray().OfType<MeshRenderer>().ToArray();
        var triangles = 0;
        // The sum is timed as well as kept: the lambda writes it to the captured local, so the
        // next figure must come after this one or it would report 0.
        yield return new(
            "city_all_meshes",
            Once(() => triangles = meshes.Sum(renderer => renderer.Mesh!.TriangleCount)),
            "ms"
        );
        yield return new("city_triangles", triangles, "triangles");

        // Eight headings, 0 to 315 degrees, from each open spot. Ascending order lets the median
        // and the busiest view be read by position: 100 spots would give 800 views, with the
        // median at index 400 and the busiest at 799.
        int[] views =
        [
            .. CityPlan
                .Layout.OpenSpots(Places.Map, spacing: 12)
                .SelectMany(spot => Enumerable.Range(0, 8).Select(turn => TrianglesSeen(meshes, spot, turn * 45)))
                .Order(),
        ];
        yield return new("city_median_view", views[views.Length / 2], "triangles");
        yield return new("city_busiest_view", views[^1], "triangles");
    }

    static int TrianglesSeen(MeshRenderer[] meshes, Vector3 spot, float heading)
    {
        // The camera must be turned before its frustum is read.
        CitySurvey.Look(spot, heading);
        var frustum = Camera.Main!.Frustum;
        return meshes.Where(renderer => frustum.Touches(renderer.Bounds)).Sum(renderer => renderer.Mesh!.TriangleCount);
    }

    static double Once(Action action)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        action();
        return watch.Elapsed.TotalMilliseconds;
    }
}
