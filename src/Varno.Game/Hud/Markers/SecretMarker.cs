namespace Varno.Game.Hud.Markers;

/// <summary>Marks a secret on the screen.</summary>
public sealed class SecretMarker : GenericMarker
{
    protected override void OnEnable() => AddMarker(OnScreenMarkerType.secret);

    protected override void OnDisable() => RemoveMarker();
}
