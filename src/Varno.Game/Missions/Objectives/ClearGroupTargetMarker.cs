using Varno.Game.AI.Enforcers;
using Varno.Game.Hud.Markers;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Objectives;

/// <summary>Marks a member of a group that must be wiped out, for as long as it stands. It sits on "RootJoint".</summary>
public sealed class ClearGroupTargetMarker : GenericMarker
{
    public SceneObject arm = null!;
    public ClearObjective parentObj = null!;

    public void triggerRemove() => RemoveMarker();

    protected override void OnEnable()
    {
        if (arm.Get<AgentEnforcerPathing>()?.IsDown ?? arm.Get<TargetPathing>()?.IsDead ?? false)
            parentObj.OrNull()?.setAgentAsCleared(arm.Parent!);
        else
            AddMarker(OnScreenMarkerType.miniTarget);
    }

    protected override void OnDisable() => triggerRemove();
}
