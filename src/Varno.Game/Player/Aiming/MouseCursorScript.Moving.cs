using Varno.Game.Input;
using Varno.Game.Platform.Pads;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Aiming;

// Where on the screen the cursor is, and what in the world lies under it.
public sealed partial class MouseCursorScript
{
    const string CatchNetName = "MasterSuperiorNet";
    const float FiringHeight = 2.1f; // of a level shot, above the player's feet
    const float PadReticuleHeight = 1.9f;
    const float ChestHeight = 1.4f;
    const float FastAimMinTilt = 0.05f;
    const float FloorMinNormalY = 0.6f;
    const float RoundClearance = 0.25f; // metres between the line of fire and the cover it passes over: a round and its scatter
    const float HeadRoom = 0.3f; // metres under the top of a body, where it is still as wide as the head
    const float MostLifted = 0.9f; // metres: a body pointed at lower than that under the clear line is not lifted
    const float OverTheEdge = 0.2f; // metres higher than the lowest clear line, for the muzzle, which is not where the line starts
    const int TimesHalved = 6;
    const float PostureChange = 0.5f; // metres of a body's height: crouching, standing or falling

    // Multiples of the aim sensitivity, in pixels a second on a screen 1080 high.
    const float startSpeed = 3;
    const float modifier = 5; // added over maxAccelTime seconds at full tilt
    const float maxAccelTime = 1;

    public LayerMask layerMask = Layer.WorldCollider | Layer.LowWallCollider;

    /// <summary>What the mouse can point at besides the scenery.</summary>
    public LayerMask targetLayerMask = WeaponLayers.Victims | Layer.Default;

    readonly List<Hit> hits = [];
    Vector3 reticuleOffset = Vector3.Up * PadReticuleHeight;
    bool pointsAtABody;
    Collider? bodyPointedAt;
    float heightPointedAt; // metres, of that body as it stood when pointed at
    bool pointerAiming;

    /// <summary>What the pin under a point of the screen stands over, if any: the markers answer it.</summary>
    public static Func<Vector2, SceneObject?>? pinnedUnder
    {
        get => LocalPlayer.Current.pinnedUnder;
        set => LocalPlayer.Current.pinnedUnder = value;
    }

    /// <summary>
    /// The player aims and leaves the mouse alone: the cursor keeps the point of the world that the mouse was put on,
    /// and the pointer goes with it while the view leans toward it.
    /// </summary>
    public bool keepsItsPoint { get; private set; }

    public Hit raycastToPhysics(Vector2 screenPosition) => CastFromCamera(screenPosition, layerMask);

    static Hit CastFromCamera(Vector2 screenPosition, LayerMask mask, bool triggers = false) =>
        Camera.Main != null
        && Cast.Ray(Camera.Main.ScreenPointToRay(screenPosition), out var hit, mask: mask, triggers: triggers)
            ? hit
            : default;

    static Vector3? AtHeight(Ray ray, float y) =>
        ray.HitsPlane(Vector3.Up * y, Vector3.Up, out float distance) ? ray.At(distance) : null;

    void MoveCursor(Camera camera)
    {
        bool wasStickAiming = IsStickAiming;
        bool inPlay = !PlayState.AScreenHasTheControls;
        bool worldLocked = inPlay && Controls.aimWorldLockOn && Controls.isAiming();
        bool moved = true;
        if (Controls.UsesMouse)
            faatActive = Controls.aimingIntentOn() && !Controls.isAiming() && PlayState.PlayerMayAim;
        bool wasAiming = pointerAiming;
        pointerAiming = Controls.UsesMouse && !worldLocked && inPlay && Controls.isAiming();
        keepsItsPoint = pointerAiming && wasAiming && Controls.getMouseDelta() == Vector2.Zero && IsOnTheScreen(camera);
        if (keepsItsPoint)
            moved = BodyPointedAtRose();
        else if (Controls.UsesMouse && !worldLocked)
            controllerScreenPos = PL_InputManager.Instance!.GetMousePosition();
        else if (inPlay && PlayState.CameraIsTurning && !wasStickAiming)
            moved = false;
        else if (inPlay)
            moved = Steer(camera);

        if (moved)
            Land(camera.ScreenPointToRay(controllerScreenPos));
        else if (keepsItsPoint)
            FollowKeptPoint(camera);
        else // It keeps its place in the world, and the view slides past it.
            controllerScreenPos = camera.WorldToScreenPoint(Position).XY;
        staticReticule.Position = Position + reticuleOffset;
    }

    /// <summary>
    /// Puts the pointer, the real one too, over the point that the cursor keeps, as the camera shows it now. The
    /// crosshair calls it again once the view has moved in the frame, so that what is drawn under it is what the shot
    /// flies to.
    /// </summary>
    public void FollowKeptPoint(Camera camera)
    {
        if (!keepsItsPoint)
            return;
        controllerScreenPos = camera.WorldToScreenPoint(staticReticule.Position).XY;
        PL_InputManager.Instance!.PlaceMouse(controllerScreenPos);
    }

    // A point that the view has left, or that has gone behind it, is let go of: the pointer stays at the edge and
    // shows what lies there.
    bool IsOnTheScreen(Camera camera)
    {
        var point = camera.WorldToScreenPoint(staticReticule.Position);
        return point.Z > 0 && new Rect(Vector2.Zero, Screen.Size).Contains(point.XY);
    }

    bool Steer(Camera camera)
    {
        var player = PlayState.Player;
        faatActive = false;
        if (player == null || !PlayState.PlayerMayAim)
            return true;
        bool fastAim = IsRidingWithPad || !Controls.isAiming();
        var step = fastAim ? default : ScreenStep();
        var wanted = fastAim
            ? camera.WorldToScreenPoint(FastAim(camera, player.Position)).XY
            : controllerScreenPos + step;
        controllerScreenPos = Vector2.Clamp(wanted, Vector2.Zero, Screen.Size);
        return fastAim || step != Vector2.Zero;
    }

    static Vector2 ScreenStep()
    {
        if (Controls.UsesMouse)
            return Controls.getMouseDelta() * Controls.worldLockModeSensitivity;
        float speed = startSpeed + modifier * Math.Min(Controls.getTimeControllerCursorActive(), maxAccelTime);
        return Controls.getAimStick(remapDeadzone: true)
            * Controls.aimSensitivityGamePad
            * speed
            * Clock.Delta
            * Screen.Height
            / 1080;
    }

    Vector3 FastAim(Camera camera, Vector3 feet)
    {
        var stick = Controls.getAimStick(remapDeadzone: false);
        faatActive = stick.Length() > FastAimMinTilt;
        if (!faatActive)
            return feet;
        var right = camera.Object.Right;
        var direction = right * stick.X + Vector3.Cross(right, Vector3.Up) * stick.Y;
        var point =
            feet
            + Vector3.Up * FiringHeight
            + (Controls.faataToggleOn ? direction : direction.Normalized) * Controls.faataDistance;
        if (!Controls.faatToggleOn)
            modifiedFiringPosition.Position = point;
        return point;
    }

    void Land(Ray ray)
    {
        var player = PlayState.Player;
        bool landed = Cast.Ray(ray, out var surface, mask: layerMask, triggers: false);
        bool overTheVoid = !landed || surface.Object.Name == CatchNetName;
        if (overTheVoid && player != null)
            Position = AtHeight(ray, player.Position.Y) ?? Position;
        else if (landed)
            Position = surface.Point;

        reticuleOffset = Vector3.Up * PadReticuleHeight;
        bodyPointedAt = null;
        pointsAtABody =
            Controls.UsesMouse
            && (
                PointAtBody(ray, landed ? surface.Distance : float.PositiveInfinity, player)
                || PointAtPinnedBody(player)
            );
        if (!Controls.UsesMouse || pointsAtABody)
            return;
        // The mouse's reticule stays on the pointer's own ray. Over a floor it rides at chest height, so that a shot
        // which leads a runner meets them instead of the ground; anything else is shot where it is pointed at.
        bool isFloor =
            overTheVoid || (surface.Normal.Y > FloorMinNormalY && surface.Object.Layer == Layer.WorldCollider);
        reticuleOffset = isFloor ? (AtHeight(ray, Position.Y + ChestHeight) ?? Position) - Position : Vector3.Zero;
    }

    // Someone who shows only as a silhouette behind a house counts too, if the player has a clear shot at them.
    bool PointAtBody(Ray ray, float surfaceDistance, SceneObject? player)
    {
        foreach (var hit in Cast.RayAll(ray.Origin, ray.Direction, hits, mask: targetLayerMask, triggers: false))
        {
            if (player != null && hit.Object.IsWithin(player))
                continue;
            var inside = MidwayThrough(hit, ray);
            if (
                hit.Distance > surfaceDistance
                && (
                    player == null
                    || Cast.Line(
                        player.Position + Vector3.Up * FiringHeight,
                        inside,
                        out _,
                        WallsAndCover,
                        triggers: false
                    )
                )
            )
                continue;
            Position = inside.WithY(hit.Collider.Bounds.Min.Y);
            (bodyPointedAt, heightPointedAt) = (hit.Collider, hit.Collider.Bounds.Size.Y);
            reticuleOffset = (player != null ? OverCover(inside, hit.Collider, player) : inside) - Position;
            return true;
        }
        return false;
    }

    // Pins stand metres over a machine's hull or a fighter's head, and the ground under them lies well beyond: aimed at
    // the spider tank's pin, a rocket flew past its hull into whatever stood up the screen, and burst by the player; aimed
    // at a mission target's, a round flew over his head. One pointed at a pin is pointed at the middle of what wears it.
    bool PointAtPinnedBody(SceneObject? player)
    {
        if (
            Camera.Main.OrNull() is not { } camera
            || pinnedUnder?.Invoke(controllerScreenPos).OrNull() is not { } pinned
            || (BodyOf(pinned).OrNull() ?? BodyOf(pinned.Parent)).OrNull() is not { } body
        )
            return false;
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(body.Bounds.Center).XY);
        var surface = Cast.Ray(ray, out var hit, mask: layerMask, triggers: false)
            ? hit.Distance
            : float.PositiveInfinity;
        return PointAtBody(ray, surface, player);
    }

    // A machine's own marker stands on its hull; an objective's pin, a nemesis's skull and a cleared group's marks
    // stand on objects of their own, set under the body they mark.
    static Collider? BodyOf(SceneObject? marked) =>
        marked.OrNull()?.Get<Collider>() is { IsRunning: true, IsTrigger: false } body
        && (body.Object.Has<IAimedAtByItsPin>() || IsFighter(body.Object))
            ? body
            : null;

    // A guard pointed at while low behind his planter rises under the still pointer, as one waits for him to: the pointer
    // finds him anew as he stands now, where the kept point lay low in the planter's line of fire.
    bool BodyPointedAtRose() =>
        pointsAtABody
        && bodyPointedAt != null
        && bodyPointedAt.IsRunning
        && Math.Abs(bodyPointedAt.Bounds.Size.Y - heightPointedAt) > PostureChange;

    // One who stands behind a planter is seen whole from the side, and the middle of his figure lies just under the
    // line of fire over the planter's top: pointed at there, every round went into the planter, however long he stood.
    // Pointed at so little under what shows of him over cover that is not the player's own, he is shot over it; one
    // pointed at lower, or hidden, is shot where pointed at, and the round meets the cover.
    static Vector3 OverCover(Vector3 point, Collider body, SceneObject player)
    {
        var from = player.Position + Vector3.Up * FiringHeight;
        bool Blocked(float height)
        {
            var line = point.WithY(height) - from;
            float past = Math.Min(ShootOverCoverWithin, line.Length());
            var start = from + line.Normalized * past;
            return Cast.Sphere(
                start,
                RoundClearance,
                line,
                out _,
                line.Length() - past,
                WallsAndCover,
                triggers: false
            );
        }
        float highest = Math.Min(point.Y + MostLifted, body.Bounds.Max.Y - HeadRoom);
        if (highest <= point.Y || !Blocked(point.Y) || Blocked(highest))
            return point;
        var (low, high) = (point.Y, highest);
        for (var i = 0; i < TimesHalved; i++)
        {
            float middle = (low + high) / 2;
            (low, high) = Blocked(middle) ? (middle, high) : (low, middle);
        }
        return point.WithY(Math.Min(high + OverTheEdge, body.Bounds.Max.Y - HeadRoom));
    }

    // A shot from the side would only graze the point at which the camera's ray goes in.
    static Vector3 MidwayThrough(Hit entry, Ray ray)
    {
        var beyond = ray.At(entry.Distance + entry.Collider.Bounds.Size.Length() + 1);
        return entry.Collider.CastRay(new(beyond, -ray.Direction), out var exit)
            ? (entry.Point + exit.Point) / 2
            : entry.Point;
    }
}
