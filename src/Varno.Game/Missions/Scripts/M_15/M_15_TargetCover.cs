using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.M_15;

/// <summary>The scientist's cover: once he is down behind something, he stays down.</summary>
public sealed class M_15_TargetCover : TargetCover
{
    public override void stopCrouchingInCover() { }
}
