using Varno.Content.Characters;
using Varno.Content.Crowd;
using Varno.Content.Tactics;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Content.Agents;

/// <summary>
/// Makes the leaders of groups, who are what kill and locate objectives name:
/// <code>
/// Targets.Unarmed(look, quay, yaw: 180).Escorted(4, new Enforcer(Faction.Suits)).Marked();
/// new Enforcer(Faction.Punks, "sword").Walking(gate, yard).AsLeader().Escorted(3, punk);
/// </code>
/// </summary>
public static class Targets
{
    const float FormationRadius = 2.6f;
    const string Idle = "agentIdleBehaviours";

    /// <summary>One who stands, perhaps at one of the <see cref="Pastimes"/>, and runs for cover when in danger.</summary>
    /// <param name="moves">For one who does more than stand, walk, run and cower.</param>
    public static Template Unarmed(
        Look look,
        Vector3 at,
        float yaw = 0,
        Clip? pastime = null,
        Build? build = null,
        TargetPathing? pathing = null,
        TargetReactions? reactions = null,
        TargetCover? cover = null,
        StateGraph? moves = null
    )
    {
        var armature = People
            .Armature(Skeleton.Standard, look, build)
            .WithCivilianBody(pathing.OrNull() ?? new(), reactions.OrNull() ?? new())
            .With(new Animator(moves ?? Graph(pastime ?? Moves.LongIdle)) { Rig = Skeleton.Standard.Rig })
            .With(new AgentAnimationController(), cover.OrNull() ?? new())
            .Tagged(Tag.AITarget)
            .OnLayer(Layer.TargetAgent)
            .Child(TargetSkull.Over(headroom: 0));
        armature.Require<ClothingInventory>().shouldIgnoreStartFunction = true;
        armature.Require<Collider>().IsTrigger = false;
        // Its guards make way for it.
        armature.Require<NavAgent>().Priority = 20;
        return new Template("Target").With(new NetIdentity(), new TargetSync()).Child(armature).At(at).Turned(yaw);
    }

    /// <summary>An unarmed one who starts on the first point and walks round them all.</summary>
    public static Template Strolling(Look look, params Vector3[] points) => RoundAll(Unarmed(look, points[0]), points);

    /// <inheritdoc cref="Strolling(Look, Vector3[])"/>
    /// <param name="pathing">For a mission whose target behaves as no other does.</param>
    public static Template Strolling(TargetPathing pathing, Look look, params Vector3[] points) =>
        RoundAll(Unarmed(look, points[0], pathing: pathing), points);

    static Template RoundAll(Template target, Vector3[] points)
    {
        var route = Guards.RouteFromFirst(points);
        return target.Child(route).Patrolling(route);
    }

    /// <summary>Makes a bodyguard the armed leader of a group.</summary>
    public static Template AsLeader(this Template guard, TargetPathing? pathing = null)
    {
        var armature = guard.Part(Shooters.Armature);
        armature
            .With(pathing.OrNull() ?? new())
            .Child(TargetSkull.Over(headroom: 1.7f))
            .Require<BodyGuardPathing>()
            .target = armature;
        armature.Require<NavAgent>().Priority = 20;
        return guard.Named($"{guard.Name}Leader").With<TargetSync>();
    }

    /// <summary>Has a leader spawn guards, who ring it. A guard is made a leader for this.</summary>
    /// <param name="inShield">How many of them stand between it and a threat; half, unless given.</param>
    public static Template Escorted(
        this Template leader,
        int count,
        Enforcer guard,
        int? inShield = null,
        GroupTactics tactics = GroupTactics.normal
    )
    {
        var pathing = LeaderOf(leader);
        (pathing.bodyGuardTemplate, pathing.numberOfBodyGuards, pathing.tactics) = (
            guard.AsBodyGuard(),
            count,
            tactics
        );
        pathing.minimumNumberOfGuardsInShield = inShield ?? (count + 1) / 2;
        pathing.distance = MathF.Max(FormationRadius, count * 0.4f);
        pathing.accuracyOffsetOfSpawnedBodyguards = guard.Scatter;
        if (!pathing.Object.Has<BodyGuardPathing>())
            pathing.Require<FactionDetails>().faction = guard.Faction;
        return leader;
    }

    /// <summary>Shows its skull from the start, for a target that the player need not find first.</summary>
    public static Template Marked(this Template leader)
    {
        LeaderOf(leader).ShowSkull(true);
        return leader;
    }

    /// <summary>The part that commands, for further settings. A guard is made a leader for this.</summary>
    public static TargetPathing LeaderOf(Template leader) =>
        (leader.Has<TargetSync>() ? leader : leader.AsLeader()).Part(Shooters.Armature).Require<TargetPathing>();

    static StateGraph Graph(Clip idle) =>
        new StateGraph()
            .State(Idle, idle)
            .State("Walk", Moves.Walk)
            .State("Run", Moves.PanicRun)
            .State("Cower", Moves.Cower)
            .Toggle(Idle, "Walk", "isMoving")
            .Toggle("Walk", "Run", "isRunning")
            .Toggle(Idle, "Cower", "crouch");
}
