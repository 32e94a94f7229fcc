/*
 * Turns a tank and its minis on the player two seconds after objective 0 is done. Completing the
 * objective and restarting from its checkpoint both lead through WakeSoon to Wake.
 */
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Tanks;

namespace Varno.Game.Missions.Scripts.S_14;

/// <summary>A spider tank and its mini tanks, woken against the player two seconds after he reaches their ground.</summary>
public sealed class S_14_MissionActions : MissionActions
{
    public const int ReachTheGround = 0;
    public const float SecondsToWake = 2;

    public TankBallistics? maxLogic;
    public MiniTankBallistics[] logicMinis = [];

    public override void startMission()
    {
        // A restart at this checkpoint schedules the wake-up itself, without waiting for
        // tryToCompleteObjective.
        if (
            isRestarting
            && mission.checkPointActive
            && mission.currentCheckPointObjective?.objectiveId == ReachTheGround
        )
            WakeSoon();
        base.startMission();
    }

    public override bool tryToCompleteObjective(int objId)
    {
        var applied = base.tryToCompleteObjective(objId);
        if (applied && objId == ReachTheGround)
            WakeSoon();
        return applied;
    }

    void WakeSoon() => Run(waitBeforeContinuing(SecondsToWake, Wake));

    void Wake()
    {
        // Looked up after the wait, so a player gone by then leaves the tanks without a target.
        if (PlayerMovement.current.OrNull()?.Object.OrNull() is not { } player)
            return;
        maxLogic.OrNull()?.setAggroOnTarget(player);
        foreach (var mini in logicMinis)
            mini.setAggroOnTarget(player, true);
    }
}
