using Varno.Game.Hud.Map;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Game.Hud.Markers;

/// <summary>
/// A display at the screen's edge that the markers waiting there slide past rather than cover, or a sign over
/// somebody's head in the world that the markers lift clear of.
/// </summary>
[ExecutionOrder(250)] // after the markers that ask it to show through, and after its own entrance's fade
public sealed class MarkerShelter : Behaviour
{
    static readonly Rect Nowhere = new(-1e6f, -1e6f, 0, 0);

    const float SeeThroughFade = 0.65f; // of the display, while the way lies under it

    // Somebody on the screen, as the markers and the displays measure him.
    const float BodyHeight = 2.3f; // metres
    const float BodyHalfWidth = 0.5f; // metres

    [Transient]
    int seeThroughFrame = int.MinValue;

    [Transient]
    bool seenThrough;

    [Transient]
    int coveredFrame = int.MinValue;

    public static List<MarkerShelter> shown => LocalHud.Current.markerShelters;

    /// <summary>For a display read as it comes, such as a call, which the markers slide past but nothing shows through.</summary>
    public bool staysSolid;

    /// <summary>In screen pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            // The map lies over every display but its own panels, and what goes on under it shelters nothing there.
            if (MapCameraController.isShowing && GetInParents<MapCanvas>() == null)
                return Nowhere;
            var (rect, area) = (Require<UiRect>(), Require<UiRect>().Rect);
            if (GetInParents<Canvas>() is not { WorldSpace: true })
                return Rect.Between(rect.LocalToScreen(area.Min), rect.LocalToScreen(area.Max));
            var view = View;
            return view != null ? Seen(view, new Rect(area.Min + rect.Shift, area.Size)) : Nowhere;
        }
    }

    // A sign in the world is seen through the street's camera, and not at all from the map.
    static Camera? View => MapCameraController.isShowing ? null : MainCameraController.controller.OrNull()?.mainCam;

    Rect Seen(Camera view, Rect area)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 4; corner++)
        {
            var at = new Vector2(corner % 2 == 0 ? area.Min.X : area.Max.X, corner < 2 ? area.Min.Y : area.Max.Y);
            var seen = view.WorldToScreenPoint(Object.PointToWorld(new Vector3(at, 0))).XY;
            (min, max) = (Vector2.Min(min, seen), Vector2.Max(max, seen));
        }
        return Rect.Between(min, max);
    }

    /// <summary>In screen pixels, somebody standing on these feet, or nothing while the street's camera is not looking.</summary>
    public static Rect? BodyOnScreen(Vector3 feet)
    {
        if (View.OrNull() is not { } view)
            return null;
        var (low, high) = (view.WorldToScreenPoint(feet), view.WorldToScreenPoint(feet + Vector3.Up * BodyHeight));
        var side = view.WorldToScreenPoint(feet + view.Object.Right * BodyHalfWidth);
        if (low.Z <= 0 || high.Z <= 0)
            return null;
        var halfWidth = MathF.Abs(side.X - low.X);
        return Rect.Between(
            new(MathF.Min(low.X, high.X) - halfWidth, MathF.Min(low.Y, high.Y)),
            new(MathF.Max(low.X, high.X) + halfWidth, MathF.Max(low.Y, high.Y))
        );
    }

    /// <summary>
    /// In screen pixels, a box standing on these feet, so tall and reaching so far to each side in metres, as a walking
    /// machine is seen from above its top, or nothing while the street's camera is not looking.
    /// </summary>
    public static Rect? BoxOnScreen(Vector3 feet, float height, float reach)
    {
        if (View.OrNull() is not { } view)
            return null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int corner = 0; corner < 8; corner++)
        {
            var (x, z) = (corner % 2 == 0 ? -reach : reach, corner / 2 % 2 == 0 ? -reach : reach);
            var seen = view.WorldToScreenPoint(feet + new Vector3(x, corner < 4 ? 0 : height, z));
            if (seen.Z <= 0)
                return null;
            (min, max) = (Vector2.Min(min, seen.XY), Vector2.Max(max, seen.XY));
        }
        return Rect.Between(min, max);
    }

    /// <summary>Lets the ground under a display show through it for this frame, since the way lies there.</summary>
    public void ShowThrough()
    {
        if (!staysSolid)
            seeThroughFrame = Clock.Frame;
    }

    /// <summary>Hides the display for this frame under a card that stands over it, round whose edges it would show.</summary>
    public void HideUnderACard() => coveredFrame = Clock.Frame;

    /// <summary>Hides, for this frame, every display on the screen that a card stands over, but for its own.</summary>
    public static void HideEachUnder(SceneObject card)
    {
        var rect = card.Require<UiRect>();
        var area = rect.Rect;
        var seen = Rect.Between(rect.LocalToScreen(area.Min), rect.LocalToScreen(area.Max));
        foreach (var display in shown)
            if (
                display.Object != card
                && !display.Object.IsWithin(card)
                && display.GetInParents<Canvas>() is not { WorldSpace: true }
                && display.ScreenRect.Overlaps(seen)
            )
                display.HideUnderACard();
    }

    protected override void OnLateFrame()
    {
        // A display that the player stands under lets him show through, a call's card too: as the view leans toward a
        // low aim he goes up the screen, and Marie's call and a new objective's banner hid him in her waves.
        if (IsOverThePlayer())
            seeThroughFrame = Clock.Frame;
        // Its entrance fades it too, so while the way lies under it or a card over it this holds the fade every frame.
        bool covered = coveredFrame >= Clock.Frame - 1;
        bool over = covered || seeThroughFrame >= Clock.Frame - 1;
        if (over || seenThrough)
            Require<UiRect>().Fade =
                covered ? 1
                : over ? SeeThroughFade
                : 0;
        seenThrough = over;
    }

    bool IsOverThePlayer() =>
        GetInParents<Canvas>() is not { WorldSpace: true }
        && PlayerMovement.current.OrNull() is { } player
        && BodyOnScreen(player.Position) is { } body
        && ScreenRect.Overlaps(body);

    protected override void OnEnable() => shown.Add(this);

    protected override void OnDisable() => shown.Remove(this);
}
