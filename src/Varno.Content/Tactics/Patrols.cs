using Varno.Game;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Patrols;

namespace Varno.Content.Tactics;

/// <summary>
/// Makes patrol routes. Put the route in the scene beside whoever walks it:
/// <code>
/// var route = Patrols.Route(gate, yard, steps);
/// root.Child(route, guard.Patrolling(route));
/// </code>
/// </summary>
public static class Patrols
{
    const float PointRadius = 0.6f;

    /// <summary>A round through points of the ground, from the last back to the first.</summary>
    public static Template Route(params IEnumerable<Vector3> points) =>
        new Template("PatrolRoute").Child(points.Select(Point));

    /// <summary>Sets a character, as a template or before its first run, to walk a route.</summary>
    /// <param name="first">The point that it makes for first.</param>
    public static T Patrolling<T>(this T character, SceneObject route, int first = 0, bool atRandom = false)
        where T : SceneObject
    {
        var patrol = character.GetInChildren<NavAgent>(includeInactive: true)!.Object.GetOrAdd<AgentPatrolScript>();
        patrol.patrolPoints = [.. route.Children];
        (patrol.patrolPointIndex, patrol.shouldAlwaysPickRandomNextPoint) = (first, atRandom);
        if (patrol.Object.Has<EnforcerMood>())
            patrol.Object.GetOrAdd<LonePatrol>();
        return character;
    }

    static Template Point(Vector3 position) =>
        new Template("PatrolPoint")
            .At(position)
            .Tagged(Tag.PatrolPoint)
            .With(
                new SphereCollider
                {
                    Radius = PointRadius,
                    Center = Vector3.Up,
                    IsTrigger = true,
                },
                Layer.AgentInteractOnly
            );
}
