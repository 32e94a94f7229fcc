using Varno.Game.Session;
using Varno.Game.Weapons.Bullets;

namespace Varno.Game.Weapons.Explosives;

/// <summary>A projectile that the server spawns for every machine, and tells them all to blow up, once.</summary>
public abstract class Explosive : NetBehaviour
{
    public Template? explosionAnimation;
    public float panicRadius;
    public float multiplayerPanicRadius;

    bool isSetOff;

    public ProjectileDetails details { get; private set; } = null!;

    /// <summary>Whether the server listens when this machine says that it is time.</summary>
    protected bool Decides => HasAuthority || IsServer;

    protected override void OnCreate() => details = Require<ProjectileDetails>();

    /// <summary>Inside a command: true for the first report, provided that its sender may speak for the owner named.</summary>
    protected bool AcceptReport(NetId ownerId)
    {
        if (isSetOff || !SenderSpeaksFor(ownerId))
            return false;
        isSetOff = true;
        return true;
    }

    protected void Explode(in Blast blast)
    {
        blast.HitVictims();
        blast.AlarmWitnesses(ApplicationModel.IsNetworked ? multiplayerPanicRadius : panicRadius);
        explosionAnimation.OrNull()?.Instantiate(blast.Centre, Quaternion.Identity);
    }
}
