/*
 * Checks the city in three ways: the plan's own list of mistakes, the scenery templates' vertices
 * against their mesh bounds, and movement through the loaded survey scene. The movement rule goes
 * from places and room doors, to passages, to nooks, and rests on two shared tests, one for clear
 * space and one for a path from the start.
 */
using Varno.Content.City;
using Varno.Dev.Scenes;

namespace Varno.Dev.Checking;

static class CityRules
{
    [CheckRule]
    static void ThePlanHasNoSlips(Inspection inspection)
    {
        foreach (string mistake in CityPlan.Layout.Mistakes)
            inspection.Require(false, "City", mistake);
    }

    [CheckRule]
    static void SceneryKeepsWithinTheBoundsItIsCulledBy(Inspection inspection)
    {
        Template[] scenery = [CityScenery.Sea(), CityScenery.Blocks(), CityScenery.Interiors()];
        foreach (var renderer in scenery.SelectMany(root => root.GetAllInChildren<MeshRenderer>(includeInactive: true)))
        {
            // The margin of 0.01 lets a vertex lie on the very face of the bounds despite
            // rounding.
            var bounds = renderer.Mesh!.Bounds.Grown(0.01f);
            inspection.Require(
                renderer.Mesh.Vertices.All(vertex => bounds.Contains(vertex.Position)),
                renderer,
                "sticks out of its bounds"
            );
        }
    }

    [CheckRule]
    static void TheCityCanBeGotAround(Inspection inspection)
    {
        inspection.Game.Restart().Load(CitySurvey.Name);
        var rooms = CityPlan.Layout.Interiors.Select(room =>
            (room.Floor.Name, Place: new Place(room.Doors[0].Offset(0, -2.5f), Clearance: 0.8f))
        );
        foreach (var (name, place) in Places.All.Concat(rooms))
        {
            inspection.Require(IsFree(place.Position, place.Clearance), name, "is not clear of scenery");
            inspection.Require(CanWalkTo(place.Position), name, "cannot be walked to from the start");
        }

        foreach (var (from, to) in CityPlan.Layout.Passages)
            inspection.Require(
                CanWalkTo(from) && CanWalkTo(to) && Nav.IsClear(from, to, out _),
                $"The way from {from} to {to}",
                "is blocked"
            );

        // Nooks are judged by what jumping reaches from the start, not by a path on the mesh.
        var reach = new JumpReach(Places.Map, Places.Start.Position);
        foreach (var nook in CityPlan.Layout.Nooks)
            inspection.Require(IsFree(nook, 0.7f) && reach.Includes(nook), $"Nook {nook}", "cannot be reached");
    }

    /// <summary>
    /// The box only gathers candidates; the flat distance decides. With a radius of 0.8 the box's
    /// corners lie about 1.13 out, so a solid 1.0 away at a corner is gathered yet passes. No
    /// solids at all counts as free.
    /// </summary>
    static bool IsFree(Vector3 foot, float radius) =>
        Overlap
            .Box(foot + Vector3.Up * 1.2f, new(radius * 2, 2, radius * 2), Quaternion.Identity, triggers: false)
            .All(solid => (solid.ClosestPoint(foot + Vector3.Up) - foot).Flat.Length() >= radius - 0.01f);

    /// <summary>
    /// The height test refuses mesh at another level: a point 0.5 above the wanted one is near
    /// enough to be found, but is not the same floor.
    /// </summary>
    static bool CanWalkTo(Vector3 point) =>
        Nav.Nearest(point, 1, out var end)
        && MathF.Abs(end.Y - point.Y) < 0.2f
        && Nav.FindPath(Places.Start.Position, end).Status == PathStatus.Complete;
}
