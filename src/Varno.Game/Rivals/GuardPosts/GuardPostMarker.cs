using Varno.Game.Hud.Markers;

namespace Varno.Game.Rivals.GuardPosts;

/// <summary>Shows a guard post on the map.</summary>
public sealed class GuardPostMarker : GenericMarker
{
    protected override void OnEnable() => AddMarker(OnScreenMarkerType.guardPost);

    protected override void OnDisable() => RemoveMarker();
}
