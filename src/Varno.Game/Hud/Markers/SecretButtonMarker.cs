namespace Varno.Game.Hud.Markers;

/// <summary>Marks a switch of a secret door on the screen.</summary>
public sealed class SecretButtonMarker : GenericMarker
{
    protected override void OnEnable() => AddMarker(OnScreenMarkerType.secretButton);

    protected override void OnDisable() => RemoveMarker();
}
