namespace Varno.Engine.Physics.Simulation;

// The solver's own timer starts over whenever a contact comes or goes, which under a ragdoll never stops.
sealed partial class BodyProxy
{
    const float RestingSpeed = 0.05f; // metres per second
    const float RestingSpin = 0.2f; // radians per second
    const int StepsToSleep = 45;

    bool isDisturbed = true;
    int stepsAtRest;

    public bool IsAwake => IsDynamic && (isDisturbed || rigid!.IsActive);

    /// <summary>Wakes it at the next step.</summary>
    public void Disturb() => isDisturbed = true;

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
        // Without weight, a slow drift is no sign of having settled.
        float allowance = body.UseGravity ? 1 : 0;
        bool rests = body.Velocity.Length() <= RestingSpeed * allowance && body.AngularVelocity.Length() <= RestingSpin * allowance;
        stepsAtRest = rests && Rigid.IsActive ? stepsAtRest + 1 : 0;
    }
}
