using Varno.Content.Characters;
using Varno.Content.Tactics;
using Varno.Game.AI.Cover;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Weapons;

namespace Varno.Content.Agents;

/// <summary>
/// Makes bodyguards from an enforcer's recipe. Put them in one of the <see cref="Groups"/> to give them a leader:
/// <code>
/// var punk = new Enforcer(Faction.Punks);
/// Groups.Squad(punk.Standing(gate, yaw: 90), punk.Walking(gate, yard, steps));
/// </code>
/// </summary>
public static class Guards
{
    /// <summary>One who holds a post, facing a heading in degrees.</summary>
    public static Template Standing(this Enforcer recipe, Vector3 at, float yaw = 0) =>
        recipe.Varied(at).AsBodyGuard(new BodyGuardPathingStanding()).At(at).Turned(yaw);

    /// <summary>One who starts on the first point and walks round them all.</summary>
    public static Template Walking(this Enforcer recipe, params Vector3[] points)
    {
        var route = RouteFromFirst(points);
        var body = new BodyGuardPathingPatrol { patrolPoints = [.. route.Children] };
        return recipe.Varied(points[0]).AsBodyGuard(body).At(points[0]).Child(route);
    }

    /// <summary>One who starts on a point of his own, comes to the first of the others and walks round them.</summary>
    public static Template Coming(this Enforcer recipe, Vector3 from, params Vector3[] round)
    {
        var route = Patrols.Route(round.Select(point => point - from));
        var body = new BodyGuardPathingPatrol { patrolPoints = [.. route.Children] };
        return recipe.Varied(from).AsBodyGuard(body).At(from).Child(route);
    }

    /// <summary>One with no post of its own, as a leader spawns them; or one whose parts a mission has replaced.</summary>
    public static Template AsBodyGuard(
        this Enforcer recipe,
        BodyGuardPathing? body = null,
        BodyGuardReactions? reactions = null
    )
    {
        var brain = new BodyGuardBallistics { grenadeErrorDistanceMax = 2, grenadeTimingErrorMax = 0.4f };
        var guard = (recipe with { Name = $"{recipe.Name}_Guard" }).ToTemplate(
            body.OrNull() ?? new(),
            brain,
            reactions.OrNull() ?? new()
        );
        guard.Part(Shooters.Armature).With<BodyGuardBehaviour>();
        return guard;
    }

    /// <summary>Has a guard, and any escort of its, put up with the player's weapons until one of them is hit.</summary>
    public static Template Tolerant(this Template guards)
    {
        foreach (var reactions in guards.GetAllInChildren<BodyGuardReactions>(includeInactive: true))
            reactions.shouldAggroOnlyWhenTargeted = true;
        return guards;
    }

    /// <summary>A character's root stays where it was put, so it can carry the route.</summary>
    internal static Template RouteFromFirst(Vector3[] points) =>
        Patrols.Route(points.Select(point => point - points[0]));

    /// <summary>Unless the recipe names a face, each place has its own.</summary>
    static Enforcer Varied(this Enforcer recipe, Vector3 place)
    {
        var looks = Looks.Of(recipe.Faction);
        var dice = new Dice((int)(place.X * 73 + place.Z * 179));
        return recipe.Look == looks[0] ? recipe with { Look = dice.Pick(looks) } : recipe;
    }
}
