namespace Varno.Game.Hud.Map;

/// <summary>Keeps a piece of the map's overlay over a point of the city.</summary>
public class MapPin : Behaviour
{
    const float EdgeMargin = 12; // canvas units between a name and the screen's edge

    public Vector3 worldPosition;

    /// <summary>
    /// For a name, which the edge should never cut: it waits whole inside the screen while its point is beyond the
    /// edge, and fades out by the time its point is half its width away.
    /// </summary>
    public bool keepsInView;

    protected override void OnLateFrame()
    {
        var point = MapCameraController.controller!.mapCamera.WorldToScreenPoint(worldPosition).XY;
        Position = new(keepsInView ? KeptInView(point) : point, 0);
    }

    Vector2 KeptInView(Vector2 point)
    {
        var rect = Require<UiRect>();
        var area = rect.Rect.Grown(EdgeMargin);
        var half = Vector2.Abs(rect.LocalToScreen(area.Max) - rect.LocalToScreen(area.Min)) / 2;
        var beyond = Vector2.Max(-point, point - Screen.Size);
        rect.Fade = Scalar.Clamp01(MathF.Max(beyond.X, beyond.Y) / half.X);
        return Vector2.Clamp(point, half, Screen.Size - half);
    }
}
