using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.M_13;

/// <summary>A courier, who keeps running whatever happens and whose fall alarms nobody.</summary>
public sealed class M_13_TargetPathing : TargetPathing
{
    public override void protectFromDanger(SceneObject threat, bool overrideReaction) { }

    public override void targetWasKilled() => clearObjectiveObject.OrNull()?.setAgentAsCleared(sync.Object);
}
