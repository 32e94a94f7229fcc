namespace Varno.Engine.Physics.Simulation;

// The solver's own timer starts over whenever a contact comes or goes, which under a ragdoll never stops.
sealed partial class BodyProxy
{
    // A heap of limbs trembles for ever, so rest is judged by staying in place rather than by speed alone.
    const float RestingDrift = 0.02f; // metres
    const float RestingTurn = 4; // degrees
    const float RestingSpeed = 0.3f; // metres per second
    const int StepsToSleep = 45;

    bool isDisturbed = true;
    int stepsAtRest;
    (Vector3 Position, Quaternion Rotation) restingPose;

    public bool IsAwake => IsDynamic && (isDisturbed || rigid!.IsActive);

    /// <summary>Wakes it at the next step.</summary>
    public void Disturb() => isDisturbed = true;

    void ForgetRest() => (isDisturbed, stepsAtRest, restingPose) = (true, 0, default);

    public void Wake()
    {
        Disturb();
        stepsAtRest = 0;
        Rigid.SetActivationState(true);
    }

    /// <summary>Puts it to sleep with all that it touches or hangs on, once every one of them has settled.</summary>
    public void SleepIfSettled()
    {
        if (stepsAtRest < StepsToSleep || !Rigid.IsActive)
            return;
        foreach (var member in Rigid.Island.Bodies)
        {
            if (member.Tag is BodyProxy { IsDynamic: true, stepsAtRest: < StepsToSleep })
                return;
        }
        solver.ForceSleepIsland(Rigid.Island);
        foreach (var member in Rigid.Island.Bodies)
            (member.Tag as BodyProxy)?.ReportVelocity();
    }

    void CountRest()
    {
        if (!Rigid.IsActive)
            return;
        stepsAtRest = IsAtRest ? stepsAtRest + 1 : 0;
        if (stepsAtRest <= 1)
            restingPose = (WorldCenter, rotation);
    }

    // Without weight, a slow drift is no sign of having settled.
    bool IsAtRest =>
        body.UseGravity
            ? body.Velocity.Length() < RestingSpeed
                && Vector3.Distance(WorldCenter, restingPose.Position) < RestingDrift
                && Quaternion.Angle(rotation, restingPose.Rotation) < RestingTurn
            : body.Velocity.IsNearZero && body.AngularVelocity.IsNearZero;
}
