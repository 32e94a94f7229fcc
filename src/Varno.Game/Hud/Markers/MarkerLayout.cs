using Varno.Game.Hud.Map;
using Varno.Game.Player.Movement;
using Varno.Game.Weapons;

namespace Varno.Game.Hud.Markers;

/// <summary>
/// Lays out the markers on the screen once each has taken the place that follows its object, so that none hides what
/// the player has to see. One rule for all: a marker stands where it follows its object while it covers no display, no
/// marked man and no marker laid before it, its disc and its point alike; where that is not so it keeps last frame's
/// place while that stays clear, and otherwise takes the first clear one of its own places:
/// <list type="bullet">
/// <item>one waiting at the edge steps along it, past whatever is in the way, by the nearer side of that, toward the
/// middle where neither is nearer, and toward its object when that lies beyond the corner;</item>
/// <item>one over somebody to face slides up or down off a display in its way, toward the middle first, but not on
/// past him; else it stands just over his head, beside it, a step aside over it, and so on higher up, with its point
/// turned at his head, and on past him only while none of those is clear;</item>
/// <item>any other slides up or down, toward the middle first, so that it is not hidden where the way goes, but up
/// first where down would lay it over what it marks: slid down off the bike's own sign, the delivery's marker hid
/// the bike it was there to show. An objective's pin keeps off the player's own figure too, and slides down off it,
/// toward its ring;</item>
/// <item>a pin on the map steps out sideways from under a panel, by the side its point is nearer.</item>
/// </list>
/// Where nothing is clear, it leaves the markers laid before to lie over it sooner than a man or a display, and where
/// no place is clear of those either it stays where it follows its object. The markers over men are laid first, the
/// nearest first, for the way up the screen is free over him; then the others, in the order they were made. The
/// markers of places, which are not bound to the screen, stand where their places are.
/// </summary>
sealed class MarkerLayout
{
    const float Gap = 4; // canvas units between a marker and a man, or two markers
    const float DisplayGap = 10; // canvas units between a marker and a display
    const float HeadShare = 0.15f; // of a body's height on the screen, from its top to the middle of the head

    // Of each marker's own places, after where it follows its object: slid one way, slid the other, then over a man.
    const int Followed = 0;
    const int SlidUp = 1;
    const int SlidDown = 2;

    enum Kind
    {
        OverAMan, // on the screen over somebody to face
        AtTheEdge,
        OnTheScreen,
        OnTheMap,
    }

    sealed class Laid
    {
        public GuiMarker marker = null!;
        public Kind kind;
        public int made; // its place in the manager's list
        public Rect body; // of the man it stands over
        public Rect? marks; // on the screen, what one that is not over a man marks, as a man standing there
        public Rect disc; // about the marker's middle
        public Rect point; // about the marker's middle, hanging straight down over a man, else as it is turned
        public Vector2 wanted; // where it follows its object
        public Vector2 toward; // its object on the screen, or where it lies beyond the edge
        public Vector2 place;

        public Vector2 Head => new(body.Center.X, body.Max.Y - body.Height * HeadShare);

        /// <summary>The screen that the marker covers standing there; over a man, with its point turned at his head.</summary>
        public Rect CoversAt(Vector2 at)
        {
            var turned = kind == Kind.OverAMan ? Turned(point, Angle(at)) : point;
            return Rect.Between(Vector2.Min(disc.Min, turned.Min) + at, Vector2.Max(disc.Max, turned.Max) + at);
        }

        public float Angle(Vector2 at) => Vector2.SignedAngle(-Vector2.UnitY, Head - at);

        /// <summary>The axis it slides along: up and down the screen, or along its edge, or across the map.</summary>
        public int Axis =>
            kind switch
            {
                Kind.AtTheEdge => wanted.X != toward.X ? 1 : 0,
                Kind.OnTheMap => 0,
                _ => 1,
            };
    }

    // A comparison, not a comparer: a list sorted by a comparer makes a new delegate of its Compare every time.
    static readonly Comparison<Laid> InTurn = (a, b) =>
        (a.kind == Kind.OverAMan) != (b.kind == Kind.OverAMan) ? (a.kind == Kind.OverAMan ? -1 : 1)
        : a.kind != Kind.OverAMan ? a.made.CompareTo(b.made)
        : a.body.Min.Y != b.body.Min.Y ? a.body.Min.Y.CompareTo(b.body.Min.Y)
        : a.Head.X != b.Head.X ? a.Head.X.CompareTo(b.Head.X)
        // Over one man the objective's pin, which names him, takes the place straight over his head.
        : (a.marker.type == OnScreenMarkerType.mission) != (b.marker.type == OnScreenMarkerType.mission)
            ? (a.marker.type == OnScreenMarkerType.mission ? -1 : 1)
        : a.made.CompareTo(b.made);

    readonly List<Laid> laid = [];
    readonly List<Laid> spare = [];
    readonly List<Vector2?> candidates = [];
    int pastHim; // of the candidates, the one slid on past the man it stands over, if any
    readonly List<Rect> displays = [];
    Rect? player;
    float gap,
        displayGap;
    Vector2 margin;

    public void LayOut(List<GuiMarker> markers)
    {
        Gather(markers);
        if (laid.Count == 0)
            return;
        displays.Clear();
        foreach (var shelter in MarkerShelter.shown)
            displays.Add(shelter.ScreenRect);
        player = PlayerMovement.current.OrNull() is { } walker ? MarkerShelter.BodyOnScreen(walker.Position) : null;
        laid.Sort(InTurn);
        for (int i = 0; i < laid.Count; i++)
            Lay(laid[i], i);
    }

    void Gather(List<GuiMarker> markers)
    {
        spare.AddRange(laid);
        laid.Clear();
        var onTheMap = MapCameraController.isShowing;
        for (int i = 0; i < markers.Count; i++)
        {
            var marker = markers[i];
            if (marker == null || !marker.markerActive || !marker.IsFollowing || marker.worldTransform == null)
                continue;
            var one = spare.Count > 0 ? spare[^1] : new Laid();
            if (spare.Count > 0)
                spare.RemoveAt(spare.Count - 1);
            (one.marker, one.made, one.wanted, one.toward) = (marker, i, marker.Followed, marker.Toward);
            one.place = one.wanted;
            var parts = marker.Parts ?? (marker.Box, marker.Box);
            (one.disc, one.point) = (Shifted(parts.Disc, -one.wanted), Shifted(parts.Point, -one.wanted));
            one.kind =
                marker.IsAtEdge ? Kind.AtTheEdge
                : onTheMap ? Kind.OnTheMap
                : Kind.OnTheScreen;
            one.marks = one.kind == Kind.OnTheScreen ? MarkerShelter.BodyOnScreen(FeetOf(marker.worldTransform)) : null;
            if (one.kind == Kind.OnTheScreen && marker.Parts != null && FigureUnder(marker) is { } body)
                (one.kind, one.body) = (Kind.OverAMan, body);
            laid.Add(one);
            var scale = marker.CanvasScale;
            (gap, displayGap, margin) = (Gap * scale, DisplayGap * scale, marker.EdgeMargins());
        }
    }

    /// <summary>An agent's marker stands on a joint of his; he stands where his armature is.</summary>
    static Vector3 FeetOf(SceneObject marked)
    {
        var armature = ArmatureOver(marked);
        return armature != null ? armature.Position : marked.Position;
    }

    /// <summary>
    /// On the screen, whom it stands over as one to face, or nothing. An objective's pin that stands on a man or a
    /// machine names him, and stands over him as his own mark does: laid out as a place's, it slid down past Siva's
    /// skull and his figure and stood on the hedge before him, and down onto the spider tank's hull.
    /// </summary>
    static Rect? FigureUnder(GuiMarker marker)
    {
        var names = marker.MarksSomebodyToFace || marker.type == OnScreenMarkerType.mission;
        for (var at = marker.worldTransform; at != null; at = at.Parent)
        {
            if (at.Name == Shooters.Armature)
                return names ? MarkerShelter.BodyOnScreen(at.Position) : null;
            if (at.Get<MarkedFigure>() is { } figure)
                return names ? MarkerShelter.BoxOnScreen(at.Position, figure.height, figure.reach) : null;
        }
        return marker.MarksSomebodyToFace ? MarkerShelter.BodyOnScreen(marker.worldTransform!.Position) : null;
    }

    static SceneObject? ArmatureOver(SceneObject marked)
    {
        for (var at = marked; at != null; at = at.Parent)
            if (at.Name == Shooters.Armature)
                return at;
        return null;
    }

    void Lay(Laid one, int laidBefore)
    {
        var chosen = Choose(one, laidBefore);
        // Where nothing is clear, it leaves the others' markers to lie over it sooner than a man or a display.
        if (chosen < 0 && laidBefore > 0)
            chosen = Choose(one, 0);
        one.marker.layoutChoice = Math.Max(Followed, chosen);
        one.place = candidates.Count > 0 && chosen >= 0 ? candidates[chosen]!.Value : one.wanted;
        if (chosen > Followed)
            one.marker.MoveTo(one.place, one.kind == Kind.OverAMan ? one.Angle(one.place) : null);
    }

    /// <summary>Where it follows its object if that is clear, else where it stood last, else its first clear place.</summary>
    int Choose(Laid one, int laidBefore)
    {
        candidates.Clear();
        if (Clear(one, one.wanted, laidBefore))
            return Followed;
        Candidates(one, laidBefore);
        var last = one.marker.layoutChoice;
        // Past its man, the last of its places, it is not kept: it hung on under his feet once he had come down out
        // from under the display, with room beside his head.
        if (last > Followed && last < candidates.Count && last != pastHim && Clear(one, candidates[last], laidBefore))
            return last;
        var first = Prefers(one, SlidUp) || OverWhatItMarks(one, candidates[SlidDown]) ? SlidUp : SlidDown;
        if (Clear(one, candidates[first], laidBefore))
            return first;
        for (int i = SlidUp; i < candidates.Count; i++)
            if (Clear(one, candidates[i], laidBefore))
                return i;
        return -1;
    }

    /// <summary>
    /// Where it follows its object; slid up (or right, along an edge or the map) past what is in the way, and slid down;
    /// then, over a man, just over his head, or beside it to the right or the left; then a step aside over his head,
    /// and so on higher and further aside; last slid on past him.
    /// </summary>
    void Candidates(Laid one, int laidBefore)
    {
        pastHim = -1;
        candidates.Add(one.wanted);
        // Over a man it slides only off a display: where only men or markers are in the way, a slide down from the
        // top half of the screen went on past its man and hung it under his feet.
        var slides = one.kind != Kind.OverAMan || OnADisplay(one.CoversAt(one.wanted)) != null;
        candidates.Add(slides ? Slid(one, one.Axis, 1, laidBefore, pastHim: false) : null);
        candidates.Add(slides ? Slid(one, one.Axis, -1, laidBefore, pastHim: false) : null);
        if (one.kind != Kind.OverAMan)
            return;
        var (body, disc, point) = (one.body, one.disc, one.point);
        // A pixel past the gap, or rounding lays the point's tip on the gap's edge and the place is never clear.
        var clear = gap + 1;
        var over = body.Max.Y + clear - point.Min.Y;
        var beside = body.Width / 2 + clear - point.Min.Y; // the point turned sideways reaches as far as it hangs
        var (across, up) = (disc.Width + gap, disc.Height + gap);
        for (int rise = 0; rise <= laid.Count; rise++)
        {
            var lift = rise * up;
            candidates.Add(new(body.Center.X, over + lift));
            candidates.Add(new(body.Center.X + beside, one.Head.Y + lift));
            candidates.Add(new(body.Center.X - beside, one.Head.Y + lift));
            candidates.Add(new(body.Center.X + across * (rise + 1), over + lift));
            candidates.Add(new(body.Center.X - across * (rise + 1), over + lift));
        }
        if (!slides)
            return;
        pastHim = candidates.Count;
        candidates.Add(Slid(one, one.Axis, -1, laidBefore, pastHim: true));
    }

    bool OverWhatItMarks(Laid one, Vector2? at) =>
        at is { } place && one.marks is { } marked && marked.Grown(gap).Overlaps(one.CoversAt(place));

    /// <summary>Whether it had sooner slide up (or right) than down.</summary>
    bool Prefers(Laid one, int way)
    {
        var axis = one.Axis;
        var (at, middle) = (one.wanted[axis], Screen.Size[axis] / 2);
        var up = one.kind switch
        {
            // The pin stands over its ring, so one that hangs over the player has its ring under his feet.
            Kind.OnTheScreen when OverThePlayer(one, one.CoversAt(one.wanted)) != null => false,
            Kind.OverAMan or Kind.OnTheScreen => at < middle,
            Kind.AtTheEdge when one.toward[axis] != at => one.toward[axis] > at,
            _ => Blocking(one, one.CoversAt(one.wanted), laid.Count) is { } blocking && blocking.Center[axis] != at
                ? at > blocking.Center[axis]
                : at < middle,
        };
        return up == (way == SlidUp);
    }

    /// <summary>Slid along an axis past each thing in its way, as little as leaves it clear; none off the screen.</summary>
    Vector2? Slid(Laid one, int axis, int way, int laidBefore, bool pastHim)
    {
        var at = one.wanted;
        for (int step = 0; step <= displays.Count + laid.Count; step++)
        {
            var covers = one.CoversAt(at);
            if (
                (one.kind == Kind.OverAMan ? OffTheDisplays(one, covers) : Blocking(one, covers, laidBefore))
                is not { } blocking
            )
                return at;
            // Hung under his feet with its point turned up at him, Siva's skull stood on the hedge between him and the
            // player, who took it for where he stood and shot the hedge: that is the last of its places.
            if (one.kind == Kind.OverAMan && !pastHim && blocking == one.body.Grown(gap))
                return null;
            // Up past the player it would hang over him pointing at him, and leave its ring under his feet.
            if (way > 0 && OverThePlayer(one, covers) != null)
                return null;
            at[axis] += way > 0 ? blocking.Max[axis] + 1 - covers.Min[axis] : blocking.Min[axis] - 1 - covers.Max[axis];
            if (at[axis] < margin[axis] || at[axis] > Screen.Size[axis] - margin[axis])
                return null;
        }
        return null;
    }

    // One over a man slides only off the displays, and on past him where that would lay it over him: the others'
    // markers and men it leaves by the places over his head, or it would slide up past a whole column of them.
    Rect? OffTheDisplays(Laid one, Rect covers) =>
        OnADisplay(covers) ?? (one.body.Grown(gap).Overlaps(covers) ? one.body.Grown(gap) : null);

    Rect? OnADisplay(Rect covers)
    {
        foreach (var display in displays)
            if (display.Grown(displayGap).Overlaps(covers))
                return display.Grown(displayGap);
        return null;
    }

    // Walking down the screen toward a turn of the way, the player came under its pin some metres short of its ring; a
    // pin faded there read as no marker at all, and its ring, drawn as small as the turn's reach, as one pad's among
    // others. Stepped down off him, it stands between him and the ring, whole.
    Rect? OverThePlayer(Laid one, Rect covers) =>
        one.kind == Kind.OnTheScreen
        && one.marker.givesWayToThePlayer
        && player?.Grown(gap) is { } figure
        && figure.Overlaps(covers)
            ? figure
            : null;

    bool Clear(Laid one, Vector2? at, int laidBefore)
    {
        if (at is not { } place)
            return false;
        var covers = one.CoversAt(place);
        // Over a man the whole marker stays on the screen, or its point would be lost at the side.
        if (
            one.kind == Kind.OverAMan
            && (covers.Min.X < 0 || covers.Min.Y < 0 || covers.Max.X > Screen.Width || covers.Max.Y > Screen.Height)
        )
            return false;
        return Blocking(one, covers, laidBefore) == null;
    }

    /// <summary>What the marker would lie on, grown by the gap kept from it: a display, a marked man or a marker laid before.</summary>
    Rect? Blocking(Laid one, Rect covers, int laidBefore)
    {
        if (OnADisplay(covers) is { } display)
            return display;
        if (OverThePlayer(one, covers) is { } figure)
            return figure;
        // An objective's marker keeps off them too: the wave's, standing on its last man, hid him whole as he rose.
        if (one.kind is Kind.OverAMan or Kind.OnTheScreen)
            foreach (var other in laid)
                if (other.kind == Kind.OverAMan && other.body.Grown(gap).Overlaps(covers))
                    return other.body.Grown(gap);
        // On the map each pin is read for where it lies, and only those waiting at its edge keep off one another.
        if (one.kind == Kind.OnTheMap)
            return null;
        for (int i = 0; i < laidBefore; i++)
            if (laid[i].kind != Kind.OnTheMap && laid[i].CoversAt(laid[i].place).Grown(gap).Overlaps(covers))
                return laid[i].CoversAt(laid[i].place).Grown(gap);
        return null;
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
