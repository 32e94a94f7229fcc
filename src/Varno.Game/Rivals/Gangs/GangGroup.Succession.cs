/*
 * Replaces a dead gang leader with the first living guard and calms the group.
 * checkLeaderStatusAndChill empties the old leader's lists, has Promote make the heir a
 * TargetPathing, then ranks the members under it and stands each one down. It does nothing while
 * the leader lives or when no guard is left.
 */
using Varno.Game.AI.Patrols;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Rivals.Gangs;

// Who leads once the leader has fallen and the fight is over.
public partial class GangGroup
{
    public void checkLeaderStatusAndChill(List<BodyGuardPathing> aliveGuards)
    {
        var fallen = gangLeaderPathing;
        if (aliveGuards.Count == 0 || !fallen.IsDead)
            return;
        setSimpleMode(false);
        fallen.dangerPassed();
        fallen.guardScripts.Clear();
        fallen.personalGuards.Clear();
        var heir = Promote(aliveGuards[0], fallen);
        heir.numberOfBodyGuards = aliveGuards.Count - 1;
        heir.personalGuards.AddRange(aliveGuards.Skip(1));
        foreach (var (rank, member) in aliveGuards.Index())
        {
            // Comes before dangerPassed, which reports to whichever leader the member follows. The
            // heir follows itself at rank 0, outside the ring; with four alive, the others get
            // ranks 1 to 3 of 3.
            member.Follow(heir);
            (member.index, member.numberOfBodyGuards, member.targetNeedsShield) = (
                rank,
                heir.numberOfBodyGuards,
                false
            );
            heir.addBodyGuardToOtherArray(member);
            member.guardingArea.OrNull()?.addGuardToArea(member.Object.Parent!);
            member.dangerPassed();
        }
        // The members now report under the heir, so the old leader's entry is removed separately.
        fallen.guardingArea.OrNull()?.guardsAlertedPerBoss.Remove(fallen);
    }

    TargetPathing Promote(BodyGuardPathing member, TargetPathing fallen)
    {
        gangLeader = member.Object;
        gangLeader.Parent!.GetOrAdd<TargetSync>();
        // The heir takes over the old leader's round from either kind of patrol, or gets an empty
        // one.
        var route =
            fallen.Get<AgentPatrolScript>()?.patrolPoints ?? fallen.Get<BodyGuardPathingPatrol>()?.patrolPoints ?? [];
        gangLeader.GetOrAdd<AgentPatrolScript>().patrolPoints = route;
        return gangLeader.Add(new TargetPathing { distance = fallen.distance, hasSpawnedBodyGuards = true });
    }
}
