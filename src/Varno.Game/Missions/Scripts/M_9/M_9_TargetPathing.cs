using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.M_9;

/// <summary>The target of the race: a threat to it sends Bart in at once.</summary>
public sealed class M_9_TargetPathing : TargetPathing
{
    public override void protectFromDanger(SceneObject threat, bool overrideReaction)
    {
        if (!reactingToDanger && NemesisManager.manager.OrNull()?.nemeses is [var first, ..] && first != null)
            M_9_MissionActions.Unleash(first.Require<NemesisPathing>(), on: Object);
        base.protectFromDanger(threat, overrideReaction);
    }
}
