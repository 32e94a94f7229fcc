using Varno.Content.City;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Missions.Objectives;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Content.Agents;

/// <summary>Puts <see cref="Guards"/> and <see cref="Targets"/> together.</summary>
public static class Groups
{
    /// <summary>
    /// Members who are alarmed as one. Guards without a leader answer to the first leader among them, or else to the
    /// first of themselves.
    /// </summary>
    public static Template Squad(params Template[] members)
    {
        var loose = Array.FindAll(members, member => GuardOf(member).OrNull() is { } guard && guard.target == null);
        if (loose.Length > 0)
        {
            var leader = Targets.LeaderOf(Array.Find(members, member => member.Has<TargetSync>()) ?? loose[0]);
            Array.ForEach(loose, member => GuardOf(member)!.target = leader.Object);
            if (leader.Require<FactionDetails>() is { faction: Faction.Civilian } side)
                side.faction = GuardOf(loose[0])!.Require<FactionDetails>().faction;
        }
        return new Template("Squad").Child(members);
    }

    /// <summary>A squad for a clear objective to name. It may hold turrets and whole squads; escorts count too.</summary>
    public static Template ToClear(params Template[] members)
    {
        var group = Squad(members).Named("ClearGroup");
        var agents = group.Tree().FindAll(member => member.Has<AgentEnforcerSync>() || member.Has<TargetSync>());
        return group.With(new ClearObjective { shouldAddChildrenToGroup = true, targetsToClear = agents });
    }

    /// <summary>
    /// A wave to clear: a burly leader facing a way in, with guards spread out behind it, two abreast, of the kinds given
    /// in turn, or of the leader's.
    /// </summary>
    public static Template Wave(Enforcer goon, Vector3 from, float yaw, int size, params Enforcer[] guardKinds)
    {
        var leader = (goon with { Build = Characters.Build.Burly }).Standing(from, yaw).AsLeader();
        var facing = new Place(from, yaw);
        Enforcer[] kinds = guardKinds.Length > 0 ? guardKinds : [goon];
        var guards = Enumerable
            .Range(1, size - 1)
            .Select(i =>
                kinds[(i - 1) % kinds.Length].Standing(facing.Offset(i % 2 == 0 ? 2.5f : -2.5f, -1.5f - i), yaw)
            );
        return ToClear([leader, .. guards]);
    }

    static BodyGuardPathing? GuardOf(Template member) => member.Find(Shooters.Armature)?.Get<BodyGuardPathing>();
}
