using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Rivals.GuardPosts;

/// <summary>Keeps a turret open for as long as a guard of its post has the player in sight, and a little longer.</summary>
public sealed class PostTurret : Behaviour
{
    // Seconds.
    const float CheckInterval = 0.5f;
    const float Patience = 5;

    bool isOpen;

    protected override void OnFirstRun() => Every(CheckInterval, CheckInterval, FollowTheAlarm);

    static bool HasPlayerInSight(TargetPathing leader) =>
        leader != null
        && leader.reactingToDanger
        && leader.enemyIsPlayer
        && leader.guardScripts.Count > 0
        && Clock.Time - leader.timeLastSeen < Patience;

    void FollowTheAlarm()
    {
        if (!IsRunning || isOpen == Array.Exists(GetInParents<MissionAgentTracker>()!.targets, HasPlayerInSight))
            return;
        isOpen = !isOpen;
        var turret = GetInChildren<TurretAgent>()!;
        if (isOpen)
            turret.setTarget(PlayerMovement.current.OrNull()?.Object);
        else
            turret.Close();
    }
}
