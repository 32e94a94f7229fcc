using Varno.Game.Hud.Markers;

namespace Varno.Game.Hud.Map;

/// <summary>Keeps a piece of the map's overlay over a point of the city.</summary>
public class MapPin : Behaviour
{
    const float EdgeMargin = 12; // canvas units between a name and the screen's edge

    public Vector3 worldPosition;

    /// <summary>
    /// For a name, which the edge should never cut: it waits whole inside the screen while its point is beyond the
    /// edge, and fades out by the time its point is half its width away. It stands beside the map's panels too, never
    /// under them.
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
        return BesideThePanels(Vector2.Clamp(point, half, Screen.Size - half), half);
    }

    // Toward the side on which its point lies, unless the screen ends there or another panel stands there.
    static Vector2 BesideThePanels(Vector2 place, Vector2 half)
    {
        foreach (var panel in MarkerShelter.shown)
        {
            var area = panel.ScreenRect;
            if (!area.Overlaps(Around(place, half)))
                continue;
            var (right, left) = (place with { X = area.Max.X + half.X }, place with { X = area.Min.X - half.X });
            var (first, second) = place.X > area.Center.X ? (right, left) : (left, right);
            place = IsFree(first, half) ? first : second;
        }
        return place;
    }

    static bool IsFree(Vector2 place, Vector2 half) =>
        place.X >= half.X
        && place.X <= Screen.Width - half.X
        && !MarkerShelter.shown.Exists(panel => panel.ScreenRect.Overlaps(Around(place, half)));

    static Rect Around(Vector2 place, Vector2 half) => new(place - half, half * 2);
}
