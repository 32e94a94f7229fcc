using Varno.Game.AI.JumpLinks;

namespace Varno.Game.Rivals.Tanks;

/// <summary>Plays a walking machine's jump and landing, with their sounds, at the ends of a jump link.</summary>
public sealed class TankOffMeshLinkBehaviour : CustomOffMeshLinkBehaviour
{
    public TankAnimationController anim { get; private set; } = null!;
    public TankAudio tankAudio { get; private set; } = null!;

    protected override void OnCreate()
    {
        anim = Object.GetInChildren<TankAnimationController>()!;
        tankAudio = anim.Require<TankAudio>();
    }

    protected override void offMeshLinkStarted()
    {
        tankAudio.startJump();
        anim.setJump();
    }

    protected override void offMeshLinkFinished()
    {
        tankAudio.land();
        anim.setLand();
    }
}
