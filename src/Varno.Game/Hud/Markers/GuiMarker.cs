using Varno.Game.Hud.Map;
using Varno.Game.Platform;
using Varno.Game.Player.Cameras;

namespace Varno.Game.Hud.Markers;

/// <summary>Follows a world object across the screen, and waits at the edge while the object is beyond it.</summary>
[ExecutionOrder(200)] // after the camera has moved
public sealed class GuiMarker : Behaviour
{
    const float EdgeMargin = 50; // canvas units, so pixels on a screen of 1080
    const float FarAway = -5000; // screens
    const float ShelterGap = 40; // canvas units from a display to a marker's middle

    public OnScreenMarkerType type;

    /// <summary>While off, the marker stays where it is: call <see cref="disableMarker"/> first to hide it.</summary>
    public bool markerActive = true;

    public SceneObject? worldTransform;
    public Vector3 offset;
    public bool isFreeFromScreenEdge;
    public bool shouldOnlyWorkOnMap;

    /// <summary>For an object that shows the same thing itself while it is on the screen.</summary>
    public bool showsOnlyAtEdge;

    /// <summary>Points down at the object, or out of the screen toward it.</summary>
    public SceneObject? arrow;

    /// <summary>Of the markers that show a mood, which each mood's trigger sets.</summary>
    public Animator? anim;

    /// <summary>A panel hung beside the marker, moved up or down as little as keeps it whole on the screen.</summary>
    public UiRect? keptWhole;

    Canvas canvas = null!;
    Vector2 keptWholeAt;

    /// <summary>Where it was last laid out beside others, which it keeps while that stays clear.</summary>
    [Transient]
    internal int spreadChoice;

    public bool IsAtEdge { get; private set; }

    Camera? View =>
        MapCameraController.isShowing ? MapCameraController.controller!.mapCamera
        : shouldOnlyWorkOnMap ? null
        : MainCameraController.controller.OrNull()?.mainCam;

    public void disableMarker() => Position = new(Screen.Size * FarAway, 0);

    protected override void OnFirstRun()
    {
        canvas = GetInParents<Canvas>()!;
        if (keptWhole != null)
            keptWholeAt = keptWhole.AnchoredPosition;
    }

    protected override void OnLateFrame()
    {
        if (worldTransform == null)
            Object.Destroy();
        else if (markerActive && View.OrNull() is { } view)
            Place(view, view.WorldToScreenPoint(worldTransform.Position + offset));
        else if (markerActive || Position.XY != Screen.Size * FarAway)
            disableMarker(); // one put away before it was first laid out would be laid out in the middle of the screen
    }

    /// <summary>
    /// Slides a marker past the displays it would cover: one at the edge along it, toward its object if it can, and
    /// where the object lies straight beyond the display, out by its nearer side; one over its object up or down, toward
    /// the middle if it can, so that it is not hidden where the way goes.
    /// </summary>
    Vector2 OffTheShelters(Vector2 place, Vector2 point, Vector2 margin)
    {
        if (!IsAtEdge && MapCameraController.isShowing && BesideOnTheMap(place, margin) is { } beside)
            return beside;
        var axis = IsAtEdge && place.X == point.X ? 0 : 1;
        var up =
            !IsAtEdge ? place.Y < Screen.Height / 2
            : point[axis] != place[axis] ? point[axis] > place[axis]
            : Covering(place, ShelterGap * canvas.Object.Scale.X).OrNull() is { } covered
                && place[axis] > covered.ScreenRect.Center[axis];
        return SlidWithin(place, axis, up, margin) ?? SlidWithin(place, axis, !up, margin) ?? place;
    }

    // On the map a pin is read for where it lies, and the map's panels stand tall at its sides: one under a panel
    // steps out by the side its point is nearer, as the district names do, not along the panel's whole height.
    Vector2? BesideOnTheMap(Vector2 place, Vector2 margin)
    {
        var covered = Covering(place, ShelterGap * canvas.Object.Scale.X);
        if (covered == null)
            return place;
        var outward = place.X > covered.ScreenRect.Center.X;
        return SlidWithin(place, 0, outward, margin) ?? SlidWithin(place, 0, !outward, margin);
    }

    Vector2? SlidWithin(Vector2 place, int axis, bool up, Vector2 margin) =>
        Slid(place, axis, up) is { } slid
        && slid[axis] >= margin[axis]
        && slid[axis] <= Screen.Size[axis] - margin[axis]
            ? slid
            : null;

    /// <summary>Displays stack in the corners, so that getting off one may put the marker on the next.</summary>
    Vector2? Slid(Vector2 place, int axis, bool up)
    {
        var clearance = ShelterGap * canvas.Object.Scale.X;
        foreach (var _ in MarkerShelter.shown)
        {
            var covered = Covering(place, clearance);
            if (covered == null)
                return place;
            var reach = covered.ScreenRect.Grown(clearance);
            place[axis] = up ? reach.Max[axis] + 1 : reach.Min[axis] - 1;
        }
        return null;
    }

    static MarkerShelter? Covering(Vector2 place, float clearance)
    {
        foreach (var shelter in MarkerShelter.shown)
            if (shelter.ScreenRect.Grown(clearance).Contains(place))
                return shelter;
        return null;
    }

    static float SafeAreaRatio => PLManager.Get().OrNull()?.GetSystemUISafeAreaRatio() ?? 1;

    /// <summary>In pixels: narrower where the system's own displays take a share of the screen.</summary>
    Vector2 EdgeMargins()
    {
        var half = Screen.Size / 2;
        return half - (half - new Vector2(EdgeMargin * canvas.Object.Scale.X)) * SafeAreaRatio;
    }

    /// <summary>Those whom a mission sends the player against, or has him keep alive.</summary>
    internal bool MarksSomebodyToFace =>
        type
            is OnScreenMarkerType.miniTarget
                or OnScreenMarkerType.nemesis
                or OnScreenMarkerType.logicMini
                or OnScreenMarkerType.maxLogic
                or OnScreenMarkerType.protectTarget;

    // A display on the screen that stands over somebody to face, head or feet, lets him show through it while his
    // marker is lifted clear: the marker alone, slid off the tip beside Shopping's collectors, left the men under it.
    void ShowThroughTheDisplaysOver(Camera view, Vector2 head)
    {
        if (!MarksSomebodyToFace || worldTransform == null || MapCameraController.isShowing)
            return;
        var feet = view.WorldToScreenPoint(worldTransform.Position);
        foreach (var shelter in MarkerShelter.shown)
            if (
                shelter.GetInParents<Canvas>() is not { WorldSpace: true }
                && (shelter.ScreenRect.Contains(head) || feet.Z > 0 && shelter.ScreenRect.Contains(feet.XY))
            )
                shelter.ShowThrough();
    }

    // Slid down off a call at the top of the screen, the skull of a rival standing just under it came to rest over the
    // rival himself, and hid him crouched by his bench: it goes on past him, out of the way of both.
    Vector2 PastWhomItMarks(Vector2 slid, Vector2 from)
    {
        var clearance = ShelterGap * canvas.Object.Scale.X;
        if (
            IsAtEdge
            || !MarksSomebodyToFace
            || worldTransform == null
            || MarkerShelter.BodyOnScreen(worldTransform.Position) is not { } body
            || !body.Grown(clearance).Contains(slid)
        )
            return slid;
        var past = slid with { Y = slid.Y < from.Y ? body.Min.Y - clearance - 1 : body.Max.Y + clearance + 1 };
        return Covering(past, clearance) == null ? past : slid;
    }

    void Place(Camera view, Vector3 projected)
    {
        var point = projected.Z < 0 ? -projected.XY : projected.XY;
        var margin = EdgeMargins();
        var isBoundToScreen = !isFreeFromScreenEdge && (MapCameraController.isShowing || !shouldOnlyWorkOnMap);
        var place = isBoundToScreen ? Vector2.Clamp(point, margin, Screen.Size - margin) : point;
        IsAtEdge = place != point;
        if (!IsAtEdge && isBoundToScreen)
            ShowThroughTheDisplaysOver(view, place);
        if (IsAtEdge || (isBoundToScreen && Covering(place, ShelterGap * canvas.Object.Scale.X) != null))
            place = PastWhomItMarks(OffTheShelters(place, point, margin), place);
        Position = new(place, 0);
        if (showsOnlyAtEdge && !IsAtEdge)
            disableMarker();
        var turn = IsAtEdge ? Vector2.SignedAngle(-Vector2.UnitY, point - Screen.Size / 2) : 0;
        arrow.OrNull()?.LocalAngles = new(0, 0, turn);
        KeepWhole(place);
    }

    /// <summary>In screen pixels as it stands now, its disc and the point hanging under it; none without a point.</summary>
    internal (Rect Disc, Rect Point)? Parts =>
        arrow.OrNull()?.Get<UiRect>() is { } disc
        && disc.Object.Children.Count > 0
        && disc.Object.Children[0].Get<UiRect>() is { } point
            ? (ScreenRectOf(disc), ScreenRectOf(point))
            : null;

    static Rect ScreenRectOf(UiRect rect)
    {
        var (min, max) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return Rect.Between(Vector2.Min(min, max), Vector2.Max(min, max));
    }

    /// <summary>Moves the marker, laid out beside others, with its point turned so many degrees from straight down.</summary>
    internal void MoveOverItsMan(Vector2 place, float pointing)
    {
        Position = new(place, 0);
        arrow.OrNull()?.LocalAngles = new(0, 0, pointing);
        KeepWhole(place);
    }

    /// <summary>Only while the marker itself is on the screen, or the panel would be left there without it.</summary>
    void KeepWhole(Vector2 place)
    {
        if (keptWhole == null)
            return;
        keptWhole.AnchoredPosition = keptWholeAt;
        if (place.Y < 0 || place.Y > Screen.Height)
            return;
        var foot = keptWhole.LocalToScreen(keptWhole.Rect.Min).Y;
        var head = keptWhole.LocalToScreen(keptWhole.Rect.Max).Y;
        var lift = foot < 0 ? -foot : MathF.Min(0, Screen.Height - head);
        if (lift != 0)
            keptWhole.AnchoredPosition = keptWholeAt + Vector2.UnitY * (lift / canvas.Object.Scale.Y);
    }
}
