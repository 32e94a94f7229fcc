using Varno.Game.Missions.Objectives;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Challenges;

/// <summary>
/// A challenge of waves that come one after the other, each a group to clear. The run ends with the last wave, and
/// it is judged on how many were cleared.
/// </summary>
public sealed class SurvivalScoreAttack : ScoreAttackActions
{
    const float SecondsToTurn = 1; // game seconds from a wave's arrival to its attack
    const float WaveCoverRadius = 30; // metres; they stay close to the fight

    public SceneObject? playerSpawn;

    /// <summary>When set, the waves are the groups to clear under it, in order.</summary>
    public SceneObject? waveParent;
    public ClearObjective[] waves = [];

    protected override SceneObject? StartSpot => playerSpawn;

    protected override bool ResumesOnRestart => true;

    public override void startScoreAttack()
    {
        base.startScoreAttack();
        var due = 0;
        if (mission.checkPointActive && mission.currentCheckPointObjective is { } reached)
            due = reached.objectiveId + 1;
        if (due < waves.Length)
            activateWave(waves[due].Object);
    }

    /// <summary>
    /// Only a wave accepted as cleared counts, so a late or repeated report raises nothing. The count goes up before
    /// the objective is completed, since completing the last one scores the run.
    /// </summary>
    public override bool tryToCompleteObjective(int objId)
    {
        if (!HasBegun)
            return false;
        var before = (int)scoreMission!.currentMedalProgress.GetValueOrDefault(ScoreMetricType.wavesDefeated);
        scoreMission.clearWave(objId + 1);
        if (!base.tryToCompleteObjective(objId))
        {
            scoreMission.clearWave(before);
            return false;
        }
        if (objId + 1 < waves.Length)
            activateWave(waves[objId + 1].Object);
        return true;
    }

    public void activateWave(SceneObject wave) => Run(Unleash(wave));

    protected override void OnCreate()
    {
        foreach (var guard in Object.GetAllInChildren<BodyGuardBallistics>(includeInactive: true))
            guard.shouldAlwaysKnowPlayerPosition =
                guard.shouldDisallowIncognito =
                guard.shouldStaySearchingForever =
                    true;
        if (waveParent != null)
            waves = [.. waveParent.GetAllInChildren<ClearObjective>(includeInactive: true)];
        if (mission != null)
            mission.primaryObjectives = [.. waves.Select(WaveObjective)];
        base.OnCreate();
    }

    MissionObjective WaveObjective(ClearObjective wave, int index) =>
        new()
        {
            objectiveId = index,
            objectiveType = ObjectiveType.clear,
            clearGroup = wave.Object,
            parentMission = this,
        };

    static IEnumerator Unleash(SceneObject wave)
    {
        wave.SetActive(true);
        yield return Wait.Seconds(SecondsToTurn);
        if (PlayerMovement.current.OrNull() is not { } player)
            yield break;
        foreach (var leader in wave.GetAllInChildren<TargetPathing>())
        {
            leader.protectFromDanger(player.Object, true);
            foreach (var guard in leader.guardScripts.Where(guard => guard != null))
                guard.cover.codeDefinedCoverUseRadius = WaveCoverRadius;
        }
        foreach (var tank in wave.GetAllInChildren<MiniTankBallistics>())
            tank.setAggroOnTarget(player.Object, true);
        foreach (var turret in wave.GetAllInChildren<TurretAgent>())
            turret.setTarget(player.Object);
        foreach (var tank in wave.GetAllInChildren<TankBallistics>())
            tank.setAggroOnTarget(player.Object);
    }
}
