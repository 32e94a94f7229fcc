namespace Varno.Game.Hud.Markers;

/// <summary>Shows where the player is, from the screen's edge when the view is elsewhere.</summary>
public sealed class PlayerMarker() : StandingMarker(OnScreenMarkerType.player);
