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

    public OnScreenMarkerType type;

    /// <summary>While off, the marker stays where it is: call <see cref="disableMarker"/> first to hide it.</summary>
    public bool markerActive = true;

    public SceneObject? worldTransform;
    public Vector3 offset;
    public bool isFreeFromScreenEdge;
    public bool shouldOnlyWorkOnMap;

    /// <summary>For an object that shows the same thing itself while it is on the screen.</summary>
    public bool showsOnlyAtEdge;

    /// <summary>An objective's pin, which the layout steps down off the player's figure rather than lay over him.</summary>
    public bool givesWayToThePlayer;

    /// <summary>Points down at the object, or out of the screen toward it.</summary>
    public SceneObject? arrow;

    /// <summary>Of the markers that show a mood, which each mood's trigger sets.</summary>
    public Animator? anim;

    /// <summary>A panel hung beside the marker, moved up or down as little as keeps it whole on the screen.</summary>
    public UiRect? keptWhole;

    Canvas canvas = null!;
    Vector2 keptWholeAt;

    /// <summary>Which of its own places the layout last gave it, which it keeps while that stays clear.</summary>
    [Transient]
    internal int layoutChoice;

    public bool IsAtEdge { get; private set; }

    /// <summary>Bound to the screen and shown there this frame, for the layout to move.</summary>
    internal bool IsFollowing { get; private set; }

    /// <summary>In pixels, where it follows its object, waiting at the edge while that lies beyond.</summary>
    internal Vector2 Followed { get; private set; }

    /// <summary>In pixels, its object on the screen, or where it lies beyond the edge.</summary>
    internal Vector2 Toward { get; private set; }

    Camera? View =>
        MapCameraController.isShowing ? MapCameraController.controller!.mapCamera
        : shouldOnlyWorkOnMap ? null
        : MainCameraController.controller.OrNull()?.mainCam;

    public void disableMarker()
    {
        Position = new(Screen.Size * FarAway, 0);
        IsFollowing = false;
    }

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

    static float SafeAreaRatio => PLManager.Get().OrNull()?.GetSystemUISafeAreaRatio() ?? 1;

    /// <summary>In pixels: narrower where the system's own displays take a share of the screen.</summary>
    internal Vector2 EdgeMargins()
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

    /// <summary>Where its object is, or at the edge toward it; the manager's layout then moves it clear of others.</summary>
    void Place(Camera view, Vector3 projected)
    {
        var point = projected.Z < 0 ? -projected.XY : projected.XY;
        var margin = EdgeMargins();
        var isBoundToScreen = !isFreeFromScreenEdge && (MapCameraController.isShowing || !shouldOnlyWorkOnMap);
        var place = isBoundToScreen ? Vector2.Clamp(point, margin, Screen.Size - margin) : point;
        IsAtEdge = place != point;
        if (!IsAtEdge && isBoundToScreen)
            ShowThroughTheDisplaysOver(view, place);
        Position = new(place, 0);
        (Followed, Toward, IsFollowing) = (place, point, isBoundToScreen);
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

    // All four corners: a point turned toward the corner of the screen has two of them on one level.
    static Rect ScreenRectOf(UiRect rect)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 4; corner++)
        {
            var local = rect.Rect;
            var at = rect.LocalToScreen(
                new(corner % 2 == 0 ? local.Min.X : local.Max.X, corner < 2 ? local.Min.Y : local.Max.Y)
            );
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return Rect.Between(min, max);
    }

    /// <summary>In screen pixels as it stands now, the whole marker.</summary>
    internal Rect Box => ScreenRectOf(Require<UiRect>());

    internal float CanvasScale => canvas.Object.Scale.X;

    /// <summary>Moves the marker where the layout lays it, with its point turned so many degrees from straight down.</summary>
    internal void MoveTo(Vector2 place, float? pointing)
    {
        Position = new(place, 0);
        if (pointing is { } turn)
            arrow.OrNull()?.LocalAngles = new(0, 0, turn);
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
