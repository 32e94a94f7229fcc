using Varno.Game.Hud.Markers;

namespace Varno.Game.Missions.Street;

/// <summary>Shows the way to a street agent.</summary>
public sealed class NuBabaAgentMarker : GenericMarker
{
    protected override void OnEnable() => AddMarker(OnScreenMarkerType.nuBabaAgentType);

    protected override void OnDisable() => RemoveMarker();
}
