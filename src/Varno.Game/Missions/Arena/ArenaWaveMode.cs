using Varno.Game.Missions.Waves;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Arena;

/// <summary>
/// Waves that come one after another: the first at the end of the count, and each later one as the objective of the
/// one before is done. A restart at a checkpoint goes straight on with the wave after it.
/// </summary>
public class ArenaWaveMode : ArenaMode
{
    const float SecondsToTurn = 1;

    /// <summary>Switched off until their turn.</summary>
    public SceneObject[] waves = [];
    public SceneObject playerSpawn = null!;

    public override void startMission()
    {
        ArenaHeadsController.SetHidden(true);
        if (!shouldHoldStartingEvent)
        {
            if (isRestarting)
                startAggro();
            else
                Opening();
        }
        base.startMission();
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId + 1 < waves.Length)
            activateWave(waves[objId + 1]);
        return true;
    }

    /// <summary>The wave after the checkpoint, or the first.</summary>
    public override void startAggro()
    {
        int wave =
            mission.checkPointActive && mission.currentCheckPointObjective is { } reached ? reached.objectiveId + 1 : 0;
        if (wave < waves.Length)
            activateWave(waves[wave]);
        // A player struck down just after the last round was won came back to a pit whose fighters all lay dead at the
        // checkpoint, with the round still to win: nothing is left to fight, so it is won.
        else if (isRestarting)
            Run(WinOnceUp(wave - 1));
    }

    // An objective is not done while the player is down, and he is still getting up as the mission starts again.
    IEnumerator WinOnceUp(int objective)
    {
        while (MissionPlayer.IsDown)
            yield return null;
        tryToCompleteObjective(objective);
    }

    public void activateWave(SceneObject wave) => Run(LetLoose(wave));

    /// <summary>The rounds go on at once; the host stands in the pit no longer.</summary>
    protected override void Resume()
    {
        fran.SetActive(false);
        startAggro();
    }

    protected override void Opening(Action? atBlack = null) =>
        FadeThroughBlack(
            () =>
            {
                atBlack?.Invoke();
                MissionPlayer.Hold();
                PutPlayerAt(playerSpawn);
            },
            startCountdown
        );

    IEnumerator LetLoose(SceneObject wave)
    {
        wave.SetActive(true);
        yield return Wait.Seconds(SecondsToTurn);
        foreach (var leader in wave.GetAllInChildren<TargetPathing>())
        foreach (var guard in leader.guardScripts)
            guard.cover.codeDefinedCoverUseRadius = FightCoverRadius;
        MissionWaves.TurnOnThePlayer(wave);
    }
}
