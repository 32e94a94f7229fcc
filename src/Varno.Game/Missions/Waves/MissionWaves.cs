using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Waves;

/// <summary>
/// Lets a mission's waves loose, each when its objective is done or its timer runs out, and after a restart at a
/// checkpoint the one that the checkpoint's objective let loose, so that the fight goes on where it stood.
/// </summary>
public sealed class MissionWaves : Behaviour
{
    public List<MissionWave> waves = [];

    /// <summary>Game seconds from a restart at a checkpoint to letting its wave loose.</summary>
    public float resumeDelay;

    [Transient]
    readonly HashSet<int> released = [];

    MissionActions Script => Require<MissionActions>();

    public bool IsReleased(int wave) => released.Contains(wave);

    /// <summary>As the mission starts: the checkpoint's wave, or the timed waves of a fresh start.</summary>
    public void Begin(MissionDetails mission)
    {
        if (mission.checkPointActive)
        {
            if (mission.currentCheckPointObjective is { } reached && IndexReleasedBy(reached.objectiveId) is { } due)
                Run(StaticMethods.delayBeforeAction(resumeDelay, () => Release(due)));
            return;
        }
        if (waves.Count > 0 && waves[0].IsTimed)
            StartTimer(0);
    }

    public void ObjectiveDone(int objectiveId)
    {
        if (IndexReleasedBy(objectiveId) is { } wave && !waves[wave].heldForScript)
            Release(wave);
    }

    /// <summary>Switches a wave on, once, and has it turn on the player a moment later.</summary>
    public void Release(int wave)
    {
        if (wave < 0 || wave >= waves.Count || !released.Add(wave))
            return;
        waves[wave].group.SetActive(true);
        Script.WaveReleased(wave);
        Run(StaticMethods.delayBeforeAction(waves[wave].secondsToTurn, () => Turn(wave)));
        if (wave + 1 < waves.Count && waves[wave + 1].IsTimed)
            StartTimer(wave + 1);
    }

    int? IndexReleasedBy(int objectiveId)
    {
        int index = waves.FindIndex(wave => wave.releasedBy is { } by && by.objectiveId == objectiveId);
        return index < 0 ? null : index;
    }

    void StartTimer(int wave) => Run(StaticMethods.delayBeforeAction(waves[wave].secondsAfter, () => Release(wave)));

    void Turn(int wave)
    {
        if (TurnOnThePlayer(waves[wave].group))
            Script.WaveTurned(wave);
    }

    /// <summary>Has the leaders and mini tanks of a group, those that are switched on, go for the player.</summary>
    /// <returns>Whether there is a player to go for.</returns>
    public static bool TurnOnThePlayer(SceneObject group)
    {
        if (PlayerMovement.current.OrNull() is not { } player)
            return false;
        foreach (var leader in group.GetAllInChildren<TargetPathing>())
            leader.protectFromDanger(player.Object, true);
        foreach (var tank in group.GetAllInChildren<MiniTankBallistics>())
            tank.setAggroOnTarget(player.Object, true);
        return true;
    }
}
