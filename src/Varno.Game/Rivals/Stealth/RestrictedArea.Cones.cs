/*
 * Turns guards' looks at an intruder into cones or alarms. A timer runs
 * updatecloseGuardConesArray, which reviews the cones there are and then looks at guards without
 * one; when nobody needs watching it dismisses them all. Between those ticks OnFrame tells each
 * cone whether its guard has a clear view. An alarm goes to the guard first and then, through
 * playerSpotted, to his leader.
 */
using Varno.Game.Platform.Helpers;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons;

namespace Varno.Game.Rivals.Stealth;

// Which guards are looking at the intruder, and which can see them.
public partial class RestrictedArea
{
    // Seconds.
    const float FirstLook = 0.5f;
    const float LookInterval = 0.2f;

    public Template spottingConeTemplate = null!;

    /// <summary>Metres within which a guard who faces the intruder grows a cone.</summary>
    public float detectionRange;

    /// <summary>Degrees to either side of a guard's facing.</summary>
    public float detectionVisionConeAngle;

    /// <summary>Metres within which a guard who faces the intruder needs no cone.</summary>
    public float autoAggroRange;

    [Transient]
    public readonly List<SpottingCone> closeGuardCones = [];

    public void updatecloseGuardConesArray()
    {
        // An intruder who is knocked down or wears an allowed outfit is not looked for, and the
        // cones go.
        if (playerIntruder.OrNull() is { isRagdolling: false } && !IsIntruderAllowed)
        {
            LookForIntruder();
            return;
        }
        // Dismiss takes the cone off the list, which is what ends this loop.
        while (closeGuardCones.Count > 0)
            Dismiss(closeGuardCones[^1]);
        // With no intruder and no guards left, leaders still marked as alerted are reset. The keys
        // are copied because the loop writes to the dictionary.
        if (!intruderDetected && guards.Count == 0 && !checkIfAreaPeaceful())
            foreach (var boss in guardsAlertedPerBoss.Keys.ToList())
                guardsAlertedPerBoss[boss] = false;
    }

    protected override void OnFrame()
    {
        if (GamePauseController.paused)
            return;
        // Forgetting the intruder makes the next tick dismiss the cones.
        if (playerIntruder.OrNull()?.isRagdolling == true)
            playerIntruder = null;
        if (intruderDetected && checkIfAreaFullAggro())
            return;
        // Only a change is passed on, since setCanSee also sets the music and the guard's mood.
        foreach (var cone in closeGuardCones)
            if (Sees(cone.guardPathing) != cone.canSeeIntruder)
                cone.setCanSee(!cone.canSeeIntruder);
    }

    void LookForIntruder()
    {
        // Runs backwards because Review may remove the cone it is given.
        for (int i = closeGuardCones.Count - 1; i >= 0; i--)
            Review(closeGuardCones[i]);
        // The count and the intruder are checked at every step, as an alarm calls out to other
        // code that may change either.
        for (int i = 0; i < guards.Count && intruderDetected; i++)
            if (BodyGuardPathing.Of(guards[i]).OrNull() is { IsRunning: true, IsDown: false } guard && !HasCone(guard))
                Look(guard);
    }

    void Review(SpottingCone cone)
    {
        var guard = cone.guardPathing;
        if (guard == null || !Faces(guard, detectionRange))
            Dismiss(cone);
        else if (Faces(guard, autoAggroRange) && Sees(guard))
            Alert(guard);
    }

    /// <summary>
    /// The nearer range is tried first. With ranges of 5 and 20 m, a guard facing the intruder at 4
    /// m raises the alarm, and one at 12 m gets a cone unless he is already searching or hunting.
    /// </summary>
    void Look(BodyGuardPathing guard)
    {
        if (Faces(guard, autoAggroRange))
            Alert(guard);
        else if (!Faces(guard, detectionRange) || guard.agent.IsOnLink)
            return;
        else if (guard.ballistics.isSearching || guard.ballistics.isHunting)
            Alert(guard);
        else
            GiveCone(guard);
    }

    bool HasCone(BodyGuardPathing guard)
    {
        foreach (var cone in closeGuardCones)
            if (cone.guardPathing == guard)
                return true;
        return false;
    }

    /// <summary>
    /// The angle is measured to one side, so 60 covers an arc of 120 degrees. Walls are not
    /// considered here; that is left to Sees.
    /// </summary>
    bool Faces(BodyGuardPathing guard, float within) =>
        intruder.OrNull() is { } target
        && Vector3.Distance(guard.Position, target.Position) < within
        && Vector3.Angle(guard.Object.Forward, target.Position - guard.Position) < detectionVisionConeAngle;

    bool Sees(BodyGuardPathing? guard) =>
        guard != null
        && !guard.IsDown
        && intruder.OrNull() is { } target
        && StaticMethods.calculateVisibilityFromTransformToAnother(
            guard.reactions.guardHead,
            target,
            WeaponLayers.WallsAndShields,
            shouldUseActualSpottingPosition: true
        );

    void Alert(BodyGuardPathing guard)
    {
        // A guard without a leader is still set on the intruder, but no leader is marked as
        // alerted.
        guard.protectFromDanger(intruder, true);
        if (guard.targetsPathing != null)
            playerSpotted(guard.targetsPathing);
    }

    void GiveCone(BodyGuardPathing guard)
    {
        var cone = spottingConeTemplate.Instantiate(guard.Position, guard.Rotation, Object).Require<SpottingCone>();
        (cone.guardPathing, cone.intruderObject, cone.area) = (guard, intruder, this);
        closeGuardCones.Add(cone);
    }

    void Dismiss(SpottingCone cone)
    {
        // Off the list at once, the cone gets no more sight updates and its guard may be given a
        // new one while it closes. The closing routine runs on the cone itself.
        closeGuardCones.Remove(cone);
        cone.Run(cone.setCantSeeThenDestroy());
    }
}
