using Varno.Game.Events;
using Varno.Game.Hud.Prompts;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Session;
using Varno.Game.World.Prompts;

namespace Varno.Game.Player.Bike;

/// <summary>
/// On the motorbike's body, which carries its other bodies on hinges: a swinging arm with the back wheel, the front
/// wheel and the handlebar. It exists only on its rider's machine.
/// </summary>
public sealed partial class BikeMovement : Behaviour
{
    const float DismountHeight = 3; // metres
    const float DismountHop = 4; // metres a second, scaled as a push tuned for 60 steps a second

    // Getting off, the rider steps down beside the bike: his middle this far from its own, clear of its frame.
    const float StepAside = 1.3f; // metres
    const float StepUp = 0.4f; // metres of ground above the bike's that he steps onto, as a kerb
    const float StepDown = 1.5f; // metres of ground below it that he steps down to, as off a ramp's edge
    const float Slimmer = 0.1f; // metres less round than his capsule, so that a wall he brushes leaves room
    const float Height = PlayerMovement.standHeight;

    public static BikeMovement? playerBike
    {
        get => LocalPlayer.Current.bike;
        private set => LocalPlayer.Current.bike = value;
    }

    public Body bikeBody = null!;
    public Body backWheel = null!;
    public Body frontWheel = null!;

    /// <summary>The body on which throttle and reverse act.</summary>
    public Body rearHinge = null!;

    /// <summary>The handlebar and fork.</summary>
    public SceneObject frontSuspensionTransform = null!;

    /// <summary>The seat, whose pose the rider takes.</summary>
    public SceneObject playerPositionNub = null!;

    /// <summary>The tyres' grip, which riding takes away so that only the wheels' own forces hold the road.</summary>
    public SurfaceMaterial stairMaterial = null!;

    // For missions; each runs once.
    public Action? getOnBikeOnceAction;
    public Action? getOffBikeAction;

    Vector3 parkingSpot;

    // Where each hinged part sits on the body as the bike was made, parents first.
    (SceneObject Part, Vector3 At, Quaternion Turned)[] partsAtRest = [];

    /// <summary>
    /// The bike's outline through walls in the player's colour while he rides it, for a roof that hid the bike hid all
    /// but a fleck of its rider.
    /// </summary>
    bool outlined;

    public BikeWheel backWheelScript { get; private set; } = null!;
    public BikeInteractTrigger interactTrigger { get; private set; } = null!;
    public BikeAudio bikeAudio { get; private set; } = null!;
    public SceneObject bikeBodyTransform { get; private set; } = null!;
    public Body? frontSuspensionBody { get; private set; }

    public bool bikeActive { get; private set; }
    public NetId ridersNetId { get; private set; }

    /// <summary>The bike, while the player rides it.</summary>
    public static BikeMovement? Ridden => playerBike != null && playerBike.bikeActive ? playerBike : null;

    [WorldSetup]
    static void TellTheSession() => LocalSession.Current.riding = static () => Ridden != null;

    public void useBike(bool shouldUse)
    {
        if (PlayerMovement.current != null)
        {
            if (shouldUse)
                Mount(PlayerMovement.current);
            else
                Dismount(PlayerMovement.current);
        }
        InteractPromptController.controller.OrNull()?.setInteractPromptVisible(false);
        setBikeActive(shouldUse);
    }

    public void setBikeActive(bool active)
    {
        if (active == bikeActive)
            return;
        bikeAudio.setEngineOn(active);
        if (active)
        {
            unFreezeBike();
            (stairMaterial.Friction, stairMaterial.FrictionCombine) = (0, Combine.Minimum);
        }
        else
            (stairMaterial.Friction, stairMaterial.FrictionCombine) = (0, Combine.Maximum);
        bikeActive = active;
    }

    public void freezeBike()
    {
        bikeBody.Locks = Locks.Rotation;
        foreach (var body in Object.GetAllInChildren<Body>(includeInactive: true))
        {
            if (body.IsKinematic)
                continue;
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            body.IsKinematic = true;
        }
    }

    public void unFreezeBike()
    {
        bikeBody.Locks = Locks.None;
        foreach (var body in Object.GetAllInChildren<Body>(includeInactive: true))
            body.IsKinematic = false;
    }

    /// <summary>
    /// Stands it somewhere else, upright and at rest: the handlebar straight, the arm and the wheels as they were made,
    /// and nothing of the way it was ridden before, so that a bike put down in one place rides off from it alike,
    /// however it came there.
    /// </summary>
    public void MoveTo(Vector3 position)
    {
        bikeBodyTransform.SetPose(position, Quaternion.Euler(0, bikeBodyTransform.Angles.Y, 0));
        foreach (var (part, at, turned) in partsAtRest)
            (part.LocalPosition, part.LocalRotation) = (at, turned);
        foreach (var body in Object.GetAllInChildren<Body>(includeInactive: true))
            body.StopDead();
        (currentTurnAngle, inReverse, backingFrom, stuckTurningFor, lastSide) = (0, false, null, 0, 1);
        lastHeading = bikeBodyTransform.Forward.Yaw;
    }

    /// <summary>
    /// Where its rider would stand on getting off: on the ground beside it, on its left, or else on its right, where
    /// nothing solid stands in his way or in his place. None when neither side has room, as between a wall and a café
    /// table, where he is not let off.
    /// </summary>
    public Vector3? PlaceToGetOff()
    {
        var middle = bikeBodyTransform.Position;
        // The ground under it, or where it is, if it is off the ground.
        if (FloorUnder(middle) is { } floor)
            middle = middle.WithY(floor);
        var heading = bikeBodyTransform.Forward.Yaw;
        foreach (var side in (ReadOnlySpan<float>)[-90, 90])
        {
            if (StandingRoom(middle, middle + Vector3.FromYaw(heading + side) * StepAside) is { } foot)
                return foot;
        }
        return null;
    }

    static LayerMask Solid => PlayerMovement.worldColliderAndLowWallLayerMask;

    /// <summary>The height of the first floor below a man's height over the point, down to a step below it.</summary>
    static float? FloorUnder(Vector3 point) =>
        Cast.Ray(point + Vector3.Up * Height, Vector3.Down, out var floor, Height + StepDown, Solid, triggers: false)
            ? floor.Point.Y
            : null;

    static Vector3? StandingRoom(Vector3 middle, Vector3 beside)
    {
        const float Radius = PlayerMovement.capsuleRadius - Slimmer;
        var waist = Vector3.Up * Height / 2;
        if (Cast.Line(middle + waist, beside + waist, out _, Solid, triggers: false))
            return null;
        if (FloorUnder(beside) is not { } floor || floor > middle.Y + StepUp)
            return null;
        var foot = beside.WithY(floor);
        var lowest = foot + Vector3.Up * (StepUp + Radius);
        var highest = foot + Vector3.Up * (Height - Radius);
        return Overlap.Capsule(lowest, highest, Radius, Solid, triggers: false).Count == 0 ? foot : null;
    }

    /// <summary>It has fallen out of the world: its rider is thrown off, and it goes back to where it is kept.</summary>
    public void ReturnToParking()
    {
        getOffBikeAction = null;
        if (bikeActive)
            useBike(false);
        MoveTo(parkingSpot);
    }

    protected override void OnCreate()
    {
        playerBike = this;
        bikeBodyTransform = bikeBody.Object;
        bikeBodyDefaultRotation = bikeBodyTransform.LocalRotation;
        frontSuspensionDefaultRotation = frontSuspensionTransform.LocalRotation;
        frontSuspensionBody = frontSuspensionTransform.Get<Body>();
        partsAtRest =
        [
            .. Object
                .GetAllInChildren<Body>(includeInactive: true)
                .Where(body => body != bikeBody)
                .Select(body => (body.Object, body.Object.LocalPosition, body.Object.LocalRotation)),
        ];
        interactTrigger = bikeBodyTransform.Find("BikeInteractTrigger")!.Require<BikeInteractTrigger>();
        backWheelScript = backWheel.Object.Require<BikeWheel>();
        bikeAudio = Require<BikeAudio>();
        parkingSpot = BikeSpawnManager.shared.OrNull()?.defaultBikeSpawnPosition.OrNull()?.Position ?? Position;
    }

    protected override void OnDestroy()
    {
        // Every bike shares the tyres' material, so only the one being ridden has the grip to give back: a bike put
        // down in place of another is ridden before the old one is gone, and must not lose its grip to it.
        if (bikeActive)
            (stairMaterial.Friction, stairMaterial.FrictionCombine) = (0, Combine.Maximum);
        if (bikeActive && !GameShortcuts.quittingScene)
            useBike(false);
        if (playerBike == this)
            playerBike = null;
    }

    static void RunOnce(ref Action? action)
    {
        var once = action;
        action = null;
        once?.Invoke();
    }

    void Mount(PlayerMovement rider)
    {
        rider.rigidBody.IsKinematic = rider.playerCapsule.IsTrigger = true;
        ridersNetId = rider.sync.NetId;
        BikeSpawnManager.shared.OrNull()?.rampsObject.OrNull()?.SetActive(true);
        RunOnce(ref getOnBikeOnceAction);
        GameEvents<BikeRidden>.Raise(new(bikeBodyTransform, true));
        LerpFollowTarget.shared.OrNull()?.setOnBike(true);
        if (
            rider.sync.isLocal()
            && GameControls.controls.OrNull()?.behindHighlightsShown == true
            && SkinRegistry.registry.OrNull() is { } skins
        )
            Outline(skins.playerBehindObjectColor, skins.playerBehindObjectColorWeakness);
    }

    void Outline(Color? color, float strength)
    {
        outlined = color != null;
        foreach (var look in Object.GetAllInChildren<MeshRenderer>())
            (look.OwnMaterial.Silhouette, look.OwnMaterial.SilhouetteRimPower) = (color, strength);
    }

    void Dismount(PlayerMovement rider)
    {
        rider.shouldKeepMomentum = true;
        // With no room beside it, as when he is thrown off, he goes up over it and comes down where he may.
        rider.Object.Position = PlaceToGetOff() ?? rider.Object.Position + Vector3.Up * DismountHeight;
        rider.rigidBody.IsKinematic = false;
        rider.rigidBody.Velocity = bikeBody.Velocity;
        rider.playerCapsule.IsTrigger = false;
        rider.rigidBody.AddForce(Vector3.Up * DismountHop * StaticMethods.getFixedRateModifier(), Push.Impulse);
        ridersNetId = default;
        BikeSpawnManager.shared.OrNull()?.rampsObject.OrNull()?.SetActive(false);
        GameEvents<BikeRidden>.Raise(new(bikeBodyTransform, false));
        RunOnce(ref getOffBikeAction);
        LerpFollowTarget.shared.OrNull()?.setOnBike(false);
        if (outlined)
            Outline(null, 1);
    }
}
