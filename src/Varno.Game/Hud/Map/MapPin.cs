namespace Varno.Game.Hud.Map;

/// <summary>Keeps a piece of the map's overlay over a point of the city.</summary>
public class MapPin : Behaviour
{
    public Vector3 worldPosition;

    protected override void OnLateFrame() =>
        Position = new(MapCameraController.controller!.mapCamera.WorldToScreenPoint(worldPosition).XY, 0);
}
