using Varno.Game.Hud.Markers;

namespace Varno.Game.Rivals.Targets;

/// <summary>The screen marker of somebody whom the player must keep alive.</summary>
public sealed class ProtectiveTargetEmotions : GenericMarker
{
    public void addMarker() => AddMarker(OnScreenMarkerType.protectTarget);

    protected override void OnDisable() => RemoveMarker();
}
