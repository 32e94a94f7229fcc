using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.S_8;

/// <summary>Two waves, each let loose as an objective is done and turned on the player a second later.</summary>
public sealed class S_8_MissionActions : MissionActions
{
    public const float SecondsToTurn = 1;

    /// <summary>Switched off until their wave; the first is let loose by objective 0, the second by objective 1.</summary>
    public SceneObject[] waves = [];

    public override void startMission()
    {
        if (isRestarting && mission.checkPointActive && mission.currentCheckPointObjective?.objectiveId is 0 or 1)
            activateWave(waves[mission.currentCheckPointObjective.objectiveId]);
        base.startMission();
    }

    public override bool tryToCompleteObjective(int objId)
    {
        var applied = base.tryToCompleteObjective(objId);
        if (applied && objId is 0 or 1)
            activateWave(waves[objId]);
        return applied;
    }

    public void activateWave(SceneObject wave) => Run(LetLoose(wave));

    static IEnumerator LetLoose(SceneObject wave)
    {
        wave.SetActive(true);
        yield return Wait.Seconds(SecondsToTurn);
        var player = PlayerMovement.current!.Object;
        foreach (var leader in wave.GetAllInChildren<TargetPathing>())
            leader.protectFromDanger(player, true);
        foreach (var tank in wave.GetAllInChildren<MiniTankBallistics>())
            tank.setAggroOnTarget(player, true);
    }
}
