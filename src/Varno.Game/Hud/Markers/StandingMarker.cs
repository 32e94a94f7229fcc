namespace Varno.Game.Hud.Markers;

/// <summary>Marks its object for as long as it is enabled.</summary>
public abstract class StandingMarker(OnScreenMarkerType type) : GenericMarker
{
    protected override void OnEnable() => AddMarker(type);

    protected override void OnDisable() => RemoveMarker();
}

/// <summary>Shows hidden cash on the map.</summary>
public sealed class CashMarker() : StandingMarker(OnScreenMarkerType.cash);

/// <summary>Shows a shop on the map.</summary>
public sealed class ShopMarker() : StandingMarker(OnScreenMarkerType.shop);

/// <summary>Shows a refill station on the map.</summary>
public sealed class RefillStationMarker() : StandingMarker(OnScreenMarkerType.refillStation);
