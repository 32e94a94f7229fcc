/*
 * Tracks a group in four lists and asks the objective to complete once all four are empty.
 * OnCreate gathers children if told to, then hands this group to the members' own components, so
 * that a fall can be reported to the methods that strike a member off.
 * MissionObjective.initObjective supplies the objective. When the request is refused, OnFrame
 * takes it up once the objective is in progress and the player is not down.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons;

namespace Varno.Game.Missions.Objectives;

/// <summary>A group that must be wiped out. It completes its objective when the last member is reported down.</summary>
public sealed class ClearObjective : ClearGroup
{
    const string TurretPart = "Turret_Collider";

    public bool shouldAddChildrenToGroup;
    public MissionObjective? clearObjective;

    // Those still standing: roots, but for a turret its "Turret_Collider".
    public List<SceneObject> targetsToClear = [];
    public List<SceneObject> logicMinisToClear = [];
    public List<SceneObject> maxLogicsToClear = [];
    public List<SceneObject> turretsToClear = [];

    /// <summary>It was emptied when that could not count yet.</summary>
    bool wasRefused;

    public override void addAgentToBeCleared(SceneObject agentToClear)
    {
        // Remove takes out only the first match, so a second entry would keep the count above zero
        // after one report.
        if (targetsToClear.Contains(agentToClear))
            return;
        targetsToClear.Add(agentToClear);
        Bind(agentToClear);
    }

    public override void setAgentAsCleared(SceneObject agentToClear)
    {
        if (targetsToClear.Contains(agentToClear))
            JointOf(agentToClear).OrNull()?.Get<ClearGroupTargetMarker>()?.triggerRemove();
        Strike(targetsToClear, agentToClear);
    }

    public override void setLogicAsCleared(SceneObject logicToClear) => Strike(logicMinisToClear, logicToClear);

    public override void setmaxLogicAsCleared(SceneObject logicToClear) => Strike(maxLogicsToClear, logicToClear);

    public override void setTurretAsCleared(SceneObject turretToClear) => Strike(turretsToClear, turretToClear);

    protected override void OnCreate()
    {
        // Children are collected before the lists are walked, so that they are bound like the
        // members listed beforehand.
        if (shouldAddChildrenToGroup)
            foreach (var child in Object.Children)
                Collect(child);
        targetsToClear.ForEach(Bind);
        foreach (var turret in turretsToClear)
            turret.OrNull()?.Get<TurretAgent>()?.clearObjectiveObject = this;
        foreach (var logicMini in logicMinisToClear)
            logicMini.OrNull()?.Find(Shooters.Armature)?.Get<MiniTankBallistics>()?.clearObjectiveObject = this;
        foreach (var maxLogic in maxLogicsToClear)
            maxLogic.OrNull()?.Find(TankBallistics.BodyName)?.Get<TankBallistics>()?.clearObjectiveObject = this;
    }

    protected override void OnFrame()
    {
        // With no objective set, the state compared is null, which differs from inProgress, so
        // nothing is tried.
        if (!wasRefused || clearObjective?.objectiveState != ObjectiveState.inProgress || MissionPlayer.IsDown)
            return;
        TryToComplete();
        wasRefused = false;
    }

    static SceneObject? JointOf(SceneObject agent) => agent.Find(Shooters.Armature)?.Find(EnforcerBones.RootJoint);

    /// <summary>
    /// A child that carries only TargetPathing is not gathered here; it must be listed beforehand
    /// or added through addAgentToBeCleared.
    /// </summary>
    void Collect(SceneObject child)
    {
        var armature = child.Find(Shooters.Armature);
        if (armature != null && armature.Has<AgentEnforcerPathing>() && !targetsToClear.Contains(child))
            targetsToClear.Add(child);
        if (armature != null && armature.Has<MiniTankBallistics>() && !logicMinisToClear.Contains(child))
            logicMinisToClear.Add(child);
        if (child.Find(TankBallistics.BodyName)?.Has<TankBallistics>() == true && !maxLogicsToClear.Contains(child))
            maxLogicsToClear.Add(child);
        // The part is listed and not the child, so setTurretAsCleared must be given that same part
        // to strike it.
        if (child.Find(TurretPart) is { } turret && turret.Has<TurretAgent>() && !turretsToClear.Contains(turret))
            turretsToClear.Add(turret);
    }

    void Bind(SceneObject agent)
    {
        if (JointOf(agent).OrNull() is not { } joint)
            return;
        var armature = joint.Parent!;
        armature.Get<TargetPathing>()?.clearObjectiveObject = this;
        armature.Get<AgentEnforcerPathing>()?.clearObjectiveObject = this;
        // The marker's OnEnable reads both fields, so they are set before it is added.
        if (!joint.Has<ClearGroupTargetMarker>())
            joint.Add(new ClearGroupTargetMarker { arm = armature, parentObj = this });
    }

    void Strike(List<SceneObject> standing, SceneObject member)
    {
        standing.Remove(member);
        TryToComplete();
    }

    void TryToComplete()
    {
        // With one agent and one turret left, striking the agent leaves a sum of 1 and nothing
        // happens; striking the turret makes it 0 and asks the objective. A missing objective
        // yields null, which is not true, and so counts as a refusal.
        if (targetsToClear.Count + logicMinisToClear.Count + maxLogicsToClear.Count + turretsToClear.Count == 0)
            wasRefused = clearObjective?.TryToComplete() != true;
    }
}
