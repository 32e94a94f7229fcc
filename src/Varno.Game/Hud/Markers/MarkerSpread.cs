using Varno.Game.Hud.Map;
using Varno.Game.Weapons;

namespace Varno.Game.Hud.Markers;

/// <summary>
/// Lays out the markers over those the player faces so that none hides anybody marked. A marker stays where it follows
/// its man while that covers nobody; otherwise it stands just over his head, or beside it, or higher up, wherever it
/// first covers neither a marked man nor a marker already laid, with its point turned at his head. Five men crouched
/// one behind another behind Marie's crates had their markers piled into one column over the heads of those further
/// back, and Siva's stood on him by the bench as the view drew back.
/// </summary>
sealed class MarkerSpread
{
    const float Gap = 4; // pixels between a marker and a head, or two markers
    const float HeadShare = 0.15f; // of a body's height on the screen, from its top to the middle of the head

    sealed class Laid
    {
        public GuiMarker marker = null!;
        public Rect body;
        public Rect disc; // about the marker's middle
        public Rect point; // about the marker's middle, hanging straight down
        public Vector2 wanted;
        public Vector2 place;

        public Vector2 Head => new(body.Center.X, body.Max.Y - body.Height * HeadShare);

        /// <summary>The screen that the marker covers standing there, its point turned at the head.</summary>
        public Rect CoversAt(Vector2 at)
        {
            var turned = Turned(point, Angle(at));
            return Rect.Between(Vector2.Min(disc.Min, turned.Min) + at, Vector2.Max(disc.Max, turned.Max) + at);
        }

        public float Angle(Vector2 at) => Vector2.SignedAngle(-Vector2.UnitY, Head - at);
    }

    // Kept, since sorting with a bare comparison wraps it afresh every frame.
    static readonly IComparer<Laid> NearestFirst = Comparer<Laid>.Create(
        (a, b) => a.body.Min.Y != b.body.Min.Y ? a.body.Min.Y.CompareTo(b.body.Min.Y) : a.Head.X.CompareTo(b.Head.X)
    );

    readonly List<Laid> laid = [];
    readonly List<Laid> spare = [];
    readonly List<Vector2> candidates = [];

    public void LayOut(List<GuiMarker> markers)
    {
        if (MapCameraController.isShowing)
            return;
        Gather(markers);
        // The nearest first, for the way up the screen is free over him.
        laid.Sort(NearestFirst);
        for (int i = 0; i < laid.Count; i++)
            Lay(laid[i], i);
    }

    void Gather(List<GuiMarker> markers)
    {
        spare.AddRange(laid);
        laid.Clear();
        var screen = new Rect(Vector2.Zero, Screen.Size);
        foreach (var marker in markers)
        {
            if (
                marker == null
                || !marker.markerActive
                || marker.IsAtEdge
                || !marker.MarksSomebodyToFace
                || marker.worldTransform.OrNull() is not { } marked
                || !screen.Contains(marker.Position.XY)
                || MarkerShelter.BodyOnScreen(FeetOf(marked)) is not { } body
                || marker.Parts is not var (disc, point)
            )
                continue;
            var one = spare.Count > 0 ? spare[^1] : new Laid();
            if (spare.Count > 0)
                spare.RemoveAt(spare.Count - 1);
            var at = marker.Position.XY;
            (one.marker, one.body, one.wanted, one.place) = (marker, body, at, at);
            (one.disc, one.point) = (Shifted(disc, -at), Shifted(point, -at));
            laid.Add(one);
        }
    }

    /// <summary>An agent's marker stands on a joint of his; he stands where his armature is.</summary>
    static Vector3 FeetOf(SceneObject marked)
    {
        for (var at = marked; at != null; at = at.Parent)
            if (at.Name == Shooters.Armature)
                return at.Position;
        return marked.Position;
    }

    /// <summary>Lays the marker where it follows its man if that covers nobody, else where it stood last, else the first clear place.</summary>
    void Lay(Laid one, int laidBefore)
    {
        Candidates(one);
        var last = one.marker.spreadChoice;
        var chosen =
            IsClear(one, candidates[0], laidBefore) ? 0
            : last < candidates.Count && IsClear(one, candidates[last], laidBefore) ? last
            : -1;
        for (int i = 0; chosen < 0 && i < candidates.Count; i++)
            if (IsClear(one, candidates[i], laidBefore))
                chosen = i;
        // Where nothing is clear, it leaves the others' markers to lie over it sooner than a man; where no place is
        // clear of the men, it keeps where it follows him, off the displays, which let him show through.
        for (int i = 0; chosen < 0 && i < candidates.Count; i++)
            if (IsClear(one, candidates[i], 0))
                chosen = i;
        one.marker.spreadChoice = Math.Max(0, chosen);
        one.place = candidates[one.marker.spreadChoice];
        if (Vector2.Distance(one.place, one.wanted) >= 0.5f)
            one.marker.MoveOverItsMan(one.place, one.Angle(one.place));
    }

    /// <summary>
    /// Where it follows its man; just over his head, or beside it to the right or the left; then a step aside over his
    /// head, and so on higher and further aside.
    /// </summary>
    void Candidates(Laid one)
    {
        candidates.Clear();
        candidates.Add(one.wanted);
        var (body, disc, point) = (one.body, one.disc, one.point);
        var over = body.Max.Y + Gap - point.Min.Y;
        var beside = body.Width / 2 + Gap - point.Min.Y; // the point turned sideways reaches as far as it hangs
        var (across, up) = (disc.Width + Gap, disc.Height + Gap);
        for (int rise = 0; rise <= laid.Count; rise++)
        {
            var lift = rise * up;
            candidates.Add(new(body.Center.X, over + lift));
            candidates.Add(new(body.Center.X + beside, one.Head.Y + lift));
            candidates.Add(new(body.Center.X - beside, one.Head.Y + lift));
            candidates.Add(new(body.Center.X + across * (rise + 1), over + lift));
            candidates.Add(new(body.Center.X - across * (rise + 1), over + lift));
        }
    }

    /// <summary>On the screen, over no marked man and no display, and under none of the markers laid before it.</summary>
    bool IsClear(Laid one, Vector2 at, int laidBefore)
    {
        var covers = one.CoversAt(at);
        if (covers.Min.X < 0 || covers.Min.Y < 0 || covers.Max.X > Screen.Width || covers.Max.Y > Screen.Height)
            return false;
        var grown = covers.Grown(Gap);
        foreach (var other in laid)
            if (other.body.Overlaps(grown))
                return false;
        foreach (var shelter in MarkerShelter.shown)
            if (shelter.ScreenRect.Overlaps(grown))
                return false;
        for (int i = 0; i < laidBefore; i++)
            if (laid[i].CoversAt(laid[i].place).Overlaps(grown))
                return false;
        return true;
    }

    static Rect Shifted(Rect rect, Vector2 by) => new(rect.Min + by, rect.Size);

    /// <summary>The box round a rectangle turned by so many degrees about the origin.</summary>
    static Rect Turned(Rect rect, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * Scalar.DegreesToRadians);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 4; corner++)
        {
            var (x, y) = (corner % 2 == 0 ? rect.Min.X : rect.Max.X, corner < 2 ? rect.Min.Y : rect.Max.Y);
            var turned = new Vector2(x * cos - y * sin, x * sin + y * cos);
            (min, max) = (Vector2.Min(min, turned), Vector2.Max(max, turned));
        }
        return Rect.Between(min, max);
    }
}
