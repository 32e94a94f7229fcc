using Varno.Game.Events;

namespace Varno.Game.Hud.Markers;

/// <summary>Points at the bike while it is parked: it hears when the bike is mounted and left.</summary>
public sealed class BikeMarker : GenericMarker
{
    public void triggerAdd() => AddMarker(OnScreenMarkerType.bike);

    public void triggerRemove() => RemoveMarker();

    protected override void OnCreate() =>
        GameEvents<BikeRidden>.Listen(
            this,
            bike =>
            {
                if (bike.Body != Object)
                    return;
                if (bike.Ridden)
                    triggerRemove();
                else
                    triggerAdd();
            }
        );

    protected override void OnEnable() => triggerAdd();

    protected override void OnDisable() => triggerRemove();
}
