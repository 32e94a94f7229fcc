using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Movement;

namespace Varno.Game.Missions.Scripts.M_11;

/// <summary>
/// The yoga class. Walking up to it, the player watches the teacher rise from the floor and the class break their poses
/// and run from him; only then is the first objective done.
/// </summary>
public sealed class M_11_MissionActions : MissionActions
{
    const int JoinTheClass = 0;
    const float PanicAcceleration = 100;
    const float PanicRunSpeed = 8;

    // Seconds of game time.
    const float TargetShownFor = 2;
    const float ClassShownBeforeFleeing = 1;
    const float ClassShownFleeing = 2;

    public SceneObject targetRootJoint = null!;
    public SceneObject[] yogaCivilians = [];
    public SceneObject civilianCinematicObject = null!;

    bool sequenceStarted;

    public override bool tryToCompleteObjective(int objId)
    {
        if (objId != JoinTheClass)
            return base.tryToCompleteObjective(objId);
        // Its trigger can be set off again while the class is still being watched.
        if (sequenceStarted)
            return false;
        sequenceStarted = true;
        showGetUpSequence();
        return true;
    }

    public override void clearBeforeDeletion()
    {
        PlayerMovement.current!.setFrozenInAnim(false, true);
        MissionPlayer.LookAt(null);
        showGuiStuff();
        base.clearBeforeDeletion();
    }

    /// <summary>The target is on its feet: the class runs from it.</summary>
    public void triggerCrowdReaction()
    {
        MissionPlayer.LookAt(civilianCinematicObject);
        Run(waitBeforeContinuing(ClassShownBeforeFleeing, ScatterTheClass));
    }

    void showGetUpSequence()
    {
        MissionPlayer.LookAt(targetRootJoint);
        if (targetRootJoint.Parent!.TryGet(out AnimatorCustomControl? pose))
            pose.customControl.floatToUse = 0;
        foreach (var control in Each<AnimatorCustomControl>())
            (control.customControl.legacyAnimationName, control.customControl.floatToUse) = (
                CivilianLegacyAnimation.IdleClip,
                0
            );
        foreach (var clips in Each<CivilianLegacyAnimation>())
            clips.setBaseIdle();
        Run(waitBeforeContinuing(TargetShownFor, () => targetRootJoint.Parent!.Get<M_11_TargetReactions>()?.getUp()));
    }

    void ScatterTheClass()
    {
        foreach (var pupil in Each<AgentPathing>())
        {
            (pupil.agent.Acceleration, pupil.runSpeed) = (PanicAcceleration, PanicRunSpeed);
            pupil.setBeginToPanic(targetRootJoint.Position);
        }
        Run(waitBeforeContinuing(ClassShownFleeing, EndTheSequence));
    }

    void EndTheSequence()
    {
        MissionPlayer.LookAt(null);
        base.tryToCompleteObjective(JoinTheClass);
    }

    // A pupil without an armature, or without the part asked for, is left out.
    IEnumerable<T> Each<T>()
        where T : Component =>
        yogaCivilians
            .Select(pupil => pupil.OrNull()?.Find("Armature")?.Get<T>())
            .Where(part => part != null)
            .Select(part => part!);
}
