/*
 * Flies until a contact or the end of its lifetime, both of which lead to Report. A machine that
 * decides sends the position to the server, whose command lets only the first accepted report
 * through and broadcasts it. Every receiver then runs the blast at that same position and strips
 * the rocket down to its fading smoke before destroying it.
 */
using Varno.Game.Platform.Helpers;

namespace Varno.Game.Weapons.Explosives;

/// <summary>A rocket, which may corkscrew and explodes on the first thing it touches.</summary>
public sealed class RocketLifeCycle : Explosive
{
    public const float BlastRadius = 7;
    const float SmokeSeconds = 1;

    public bool shouldSpiral;
    public float spiralAmount; // metres a second that each kick adds
    public int spiralFrameDelay; // steps between kicks

    int currentSpiralFrame;
    /// <summary>
    /// Grows by one whole radian a kick, about 57 degrees, so a full turn takes a little over six
    /// kicks.
    /// </summary>
    int theta; // radians

    protected override void OnCreate()
    {
        base.OnCreate();
        currentSpiralFrame = spiralFrameDelay;
    }

    protected override void OnFirstRun()
    {
        details.ClearMuzzle();
        // A lifetime of zero or less sets no timer, which leaves contact as the only trigger.
        if (details.maxLifeTime > 0)
            After(details.maxLifeTime, Report);
    }

    protected override void OnFixedStep()
    {
        // The counter is tested before it drops, so a delay of 3 skips three steps and kicks on
        // the fourth.
        if (!shouldSpiral || currentSpiralFrame-- > 0)
            return;
        currentSpiralFrame = spiralFrameDelay;
        theta++;
        var kick = Object.Up * MathF.Sin(theta) + Object.Right * MathF.Cos(theta);
        details.bulletBody.AddForce(kick * spiralAmount * StaticMethods.getFixedRateModifier(), Push.VelocityChange);
    }

    protected override void OnContactEnter(Contact contact) => Report();

    void Report()
    {
        if (Decides)
            Send(CmdExplodeRocketAtPositionAndThenDestroy, Position, details.ownerNetworkViewID);
    }

    [Command]
    void CmdExplodeRocketAtPositionAndThenDestroy(Vector3 explodePos, NetId ownerId)
    {
        if (AcceptReport(ownerId))
            Broadcast(RpcExplodeRocketAtPositionAndThenDestroy, explodePos, ownerId);
    }

    [RemoteCall]
    void RpcExplodeRocketAtPositionAndThenDestroy(Vector3 explodePos, NetId ownerId)
    {
        // The rocket may be elsewhere on this machine, so it is moved to the reported point for
        // its smoke to end there.
        Position = explodePos;
        Explode(new(BlastKind.Rocket, explodePos, BlastRadius, ownerId));
        LeaveOnlySmoke();
        Object.Destroy(SmokeSeconds);
    }

    void LeaveOnlySmoke()
    {
        Enabled = false;
        details.bulletCollider.Enabled = false;
        details.bulletBody.IsKinematic = true;
        Get<Speaker>()?.Stop();
        foreach (var part in Object.GetAllInChildren<MeshRenderer>())
            part.Enabled = false;
        // Only emission stops; particles already in the air have SmokeSeconds to fade before the
        // object goes.
        foreach (var exhaust in Object.GetAllInChildren<ParticleEmitter>())
            exhaust.Emitting = false;
    }
}
