using Varno.Game.Hud.Markers;

namespace Varno.Game.Player.Bike;

/// <summary>Points at the bike while it is parked.</summary>
public sealed class BikeMarker : GenericMarker
{
    public void triggerAdd() => AddMarker(OnScreenMarkerType.bike);

    public void triggerRemove() => RemoveMarker();

    protected override void OnEnable() => triggerAdd();

    protected override void OnDisable() => triggerRemove();
}
