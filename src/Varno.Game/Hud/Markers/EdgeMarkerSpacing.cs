namespace Varno.Game.Hud.Markers;

/// <summary>
/// Keeps the markers that wait at the screen's edge off one another. Two things far off in much the same way wait at
/// the same place there, and only the one drawn last showed: after Tired of Waiting, Tiffany's offer of her next job
/// lay beyond Nu-Baba's and the way to it showed only on the map. A later one steps along its edge, away from the
/// corner, past the others and past the displays, as far as it must.
/// </summary>
[ExecutionOrder(210)] // after the markers have placed themselves, before the displays look for what they cover
public sealed class EdgeMarkerSpacing : Behaviour
{
    const float Gap = 4; // canvas units between two markers side by side

    readonly List<Rect> taken = [];

    protected override void OnLateFrame()
    {
        if (Get<OnScreenMarkerManager>() is not { } manager)
            return;
        taken.Clear();
        // By index: a foreach over the read-only list boxes its enumerator, every frame.
        var markers = manager.Markers;
        for (var i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (marker == null || !marker.markerActive || !marker.IsAtEdge)
                continue;
            var box = Box(marker);
            if (Clear(box, Gap * marker.GetInParents<Canvas>()!.Object.Scale.X) is { } clear)
            {
                marker.Position = marker.Position + new Vector3(clear.Center - box.Center, 0);
                box = clear;
            }
            taken.Add(box);
        }
    }

    /// <summary>The box moved along its edge toward the middle as little as leaves it clear, or none if it is clear.</summary>
    Rect? Clear(Rect box, float gap)
    {
        if (Blocking(box, gap) == null)
            return null;
        // One at the side waits along it; one at the top or the foot along that.
        var alongSide = box.Center.X <= box.Width || box.Center.X >= Screen.Width - box.Width;
        var axis = alongSide ? 1 : 0;
        var toward = box.Center[axis] < Screen.Size[axis] / 2 ? 1 : -1;
        for (var step = 0; step < taken.Count + MarkerShelter.shown.Count + 1; step++)
        {
            if (Blocking(box, gap) is not { } blocking)
                return box;
            var shift =
                toward > 0 ? blocking.Max[axis] + gap - box.Min[axis] : blocking.Min[axis] - gap - box.Max[axis];
            var moved = new Vector2(box.Min.X, box.Min.Y);
            moved[axis] += shift;
            box = new Rect(moved, box.Size);
            if (box.Min[axis] < 0 || box.Max[axis] > Screen.Size[axis])
                return null;
        }
        return null;
    }

    Rect? Blocking(Rect box, float gap)
    {
        foreach (var other in taken)
            if (other.Grown(gap / 2).Overlaps(box))
                return other;
        foreach (var shelter in MarkerShelter.shown)
            if (shelter.GetInParents<Canvas>() is not { WorldSpace: true } && shelter.ScreenRect.Overlaps(box))
                return shelter.ScreenRect;
        return null;
    }

    static Rect Box(GuiMarker marker)
    {
        var rect = marker.Require<UiRect>();
        return Rect.Between(rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
    }
}
