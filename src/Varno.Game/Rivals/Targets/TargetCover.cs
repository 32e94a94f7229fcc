using Varno.Game.AI.Cover;
using Varno.Game.AI.Enforcers;

namespace Varno.Game.Rivals.Targets;

/// <summary>Cover as an unarmed target takes it: it ducks as soon as it is there, and never looks out.</summary>
public class TargetCover : CoverScript
{
    public override void startCrouchingInCover() => Crouch(true);

    public override void stopCrouchingInCover() => Crouch(false);

    protected override void OnTriggerEnter(Collider other)
    {
        if (inCover || other.Object != coverObjectToUse)
            return;
        if (other.Get<CoverZone>()?.isCrouchCover == true)
            startCrouchingInCover();
        inCover = true;
    }

    void Crouch(bool isCrouching)
    {
        var pathing = Require<TargetPathing>();
        pathing.crouching = isCrouching;
        Get<Animator>()?.SetBool("crouch", isCrouching);
        AgentEnforcerPathing.SetPosture(Require<CapsuleCollider>(), agent, pathing.runSpeed, isCrouching);
    }
}
