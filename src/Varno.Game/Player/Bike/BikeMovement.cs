using Varno.Game.Hud.Prompts;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.Session;

namespace Varno.Game.Player.Bike;

/// <summary>The motorbike: getting on and off it. It exists only on its rider's machine.</summary>
public sealed partial class BikeMovement : Behaviour
{
    const float DismountHeight = 3; // metres
    const float DismountHop = 4; // metres a second

    public static BikeMovement? playerBike;

    public Body bikeBody = null!;

    /// <summary>The seat, whose pose the rider takes.</summary>
    public SceneObject playerPositionNub = null!;
    public BikeInteractTrigger interactTrigger = null!;
    public BikeMarker marker = null!;
    public BikeAudio bikeAudio = null!;

    // For missions; each runs once.
    public Action? getOnBikeOnceAction;
    public Action? getOffBikeAction;

    Vector3 parkingSpot;

    public bool bikeActive { get; private set; }
    public NetId ridersNetId { get; private set; }

    /// <summary>The bike, while the player rides it.</summary>
    public static BikeMovement? Ridden => playerBike != null && playerBike.bikeActive ? playerBike : null;

    public void useBike(bool shouldUse)
    {
        if (shouldUse == bikeActive)
            return;
        bikeActive = shouldUse;
        bikeAudio.setEngineOn(shouldUse);
        InteractPromptController.controller.OrNull()?.setInteractPromptVisible(false);
        if (PlayerMovement.current == null)
            return;
        if (shouldUse)
            Mount(PlayerMovement.current);
        else
            Dismount(PlayerMovement.current);
    }

    public void freezeBike() => bikeBody.IsKinematic = true;

    public void unFreezeBike() => bikeBody.IsKinematic = false;

    /// <summary>Stands it somewhere else, at rest.</summary>
    public void MoveTo(Vector3 position) => (bikeBody.Position, bikeBody.Velocity) = (position, Vector3.Zero);

    /// <summary>It has fallen out of the world: its rider is thrown off, and it goes back to where it is kept.</summary>
    public void ReturnToParking()
    {
        getOffBikeAction = null;
        useBike(false);
        MoveTo(parkingSpot);
    }

    protected override void OnCreate()
    {
        playerBike = this;
        parkingSpot = BikeSpawnManager.shared.OrNull()?.defaultBikeSpawnPosition.OrNull()?.Position ?? Position;
        heading = bikeBody.Object.Angles.Y;
    }

    protected override void OnDestroy()
    {
        if (!GameShortcuts.quittingScene)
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
        unFreezeBike();
        Carry(rider, true);
        ridersNetId = rider.sync.NetId;
        marker.triggerRemove();
        RunOnce(ref getOnBikeOnceAction);
    }

    void Dismount(PlayerMovement rider)
    {
        Carry(rider, false);
        rider.shouldKeepMomentum = true;
        rider.Object.SetPose(rider.Position + Vector3.Up * DismountHeight, Quaternion.Euler(0, heading, 0));
        rider.rigidBody.Velocity = bikeBody.Velocity + Vector3.Up * DismountHop;
        ridersNetId = default;
        marker.triggerAdd();
        RunOnce(ref getOffBikeAction);
    }

    static void Carry(PlayerMovement rider, bool carried)
    {
        rider.rigidBody.IsKinematic = rider.playerCapsule.IsTrigger = carried;
        BikeSpawnManager.shared.OrNull()?.rampsObject.OrNull()?.SetActive(carried);
        LerpFollowTarget.shared.OrNull()?.setOnBike(carried);
    }
}
