namespace Varno.Game.Hud.Map;

/// <summary>Flies the map to a fixed place: one of the castle buttons.</summary>
public sealed class MapLocationButton : Behaviour
{
    public SceneObject? mapLocationToLookAt;

    public void buttonPressed()
    {
        if (mapLocationToLookAt == null || MapCameraController.controller == null)
            return;
        var place = mapLocationToLookAt.Position;
        MapCameraController.controller.moveMapToLocation(place);
        MapCanvas.shared.OrNull()?.SelectPadNearest(place);
    }
}
