using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Game.Missions.Scripts.M_15;

/// <summary>
/// A scientist to keep alive through three waves. Each of the first three objectives lets the next wave loose, and a
/// restart at a checkpoint lets loose the wave that was coming when it was reached.
/// </summary>
public sealed class M_15_MissionActions : MissionActions
{
    // Game seconds.
    const float WaveDelay = 1;
    const float RestartDelay = 1.5f;

    public SceneObject targetArmature = null!;
    public SceneObject wave1 = null!;
    public SceneObject wave2 = null!;
    public SceneObject wave3 = null!;
    public TargetPathing wave1Leader = null!;
    public TargetPathing wave2Leader = null!;
    public TargetPathing wave3Leader = null!;
    public Conversation sashaOnTheWire = null!;

    TargetPathing Scientist => targetArmature.Require<TargetPathing>();

    public override void startMission()
    {
        if (WireChatCanvas.shared != null && !mission.checkPointActive)
            WireChatCanvas.shared.Play(sashaOnTheWire);
        // A restart needs the ally as much as the first run, or the scientist would hide from his own rescuer.
        var player = PlayerMovement.current!.Object;
        if (!Scientist.armaturesToTreatAsAllies.Contains(player))
            Scientist.armaturesToTreatAsAllies.Add(player);
        base.startMission();
        if (mission.checkPointActive)
            Run(waitForAGoodWhileBeforeStartingFromCheckPoint());
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId is >= 0 and < 3)
            Release(objId + 1);
        return true;
    }

    /// <summary>The wave that follows the objective of the checkpoint.</summary>
    IEnumerator waitForAGoodWhileBeforeStartingFromCheckPoint()
    {
        yield return Wait.Seconds(RestartDelay);
        if (mission.currentCheckPointObjective is { objectiveId: >= 0 and < 3 } reached)
            Release(reached.objectiveId + 1);
    }

    void Release(int wave)
    {
        if (wave > 1)
            LastSeenController.controller.OrNull()?.clearAllObservers();
        Scientist.ShowSkull(true);
        Wave(wave).SetActive(true);
        Run(waitBeforeActivatingWave(wave));
    }

    IEnumerator waitBeforeActivatingWave(int wave)
    {
        yield return Wait.Seconds(WaveDelay);
        var leader = Leader(wave);
        var player = PlayerMovement.current!.Object;
        Scientist.protectFromDanger(leader.Object, true);
        leader.protectFromDanger(player, true);
        var fighters = Wave(wave).Get<ClearObjective>()?.targetsToClear ?? [];
        foreach (var fighter in fighters)
            Hunt(fighter);
    }

    void Hunt(SceneObject fighter)
    {
        var armature = fighter.OrNull()?.Find(Shooters.Armature);
        if (armature.OrNull()?.Get<BodyGuardBallistics>() is not { } ballistics)
            return;
        if (armature!.Get<BodyGuardPathing>()?.targetsPathing.OrNull() is { } leader)
            PlayerAggroManager.manager.OrNull()?.setTargetAggroOnPlayer(leader);
        var scientist = targetArmature.Parent!;
        if (!ballistics.enemies.Contains(scientist))
            ballistics.enemies.Add(scientist);
    }

    SceneObject Wave(int wave) =>
        wave switch
        {
            1 => wave1,
            2 => wave2,
            _ => wave3,
        };

    TargetPathing Leader(int wave) =>
        wave switch
        {
            1 => wave1Leader,
            2 => wave2Leader,
            _ => wave3Leader,
        };
}
