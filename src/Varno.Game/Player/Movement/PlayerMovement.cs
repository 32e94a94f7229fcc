using Varno.Game.Input;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Singletons;
using Varno.Game.Player;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.Player.Relay;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World;

namespace Varno.Game.Player.Movement;

/// <summary>Walks, runs, crouches and jumps the local player. A remote copy only keeps track of its velocity.</summary>
public sealed partial class PlayerMovement : Behaviour, IPlayerBody
{
    const float RidingSpeed = 3; // metres a second above which a rider counts as moving

    /// <summary>The local player.</summary>
    public static PlayerMovement? current
    {
        get => LocalPlayer.Current.movement;
        private set => LocalPlayer.Current.movement = value;
    }

    public float walkSpeed = 3.5f; // metres a second
    public float sprintSpeed = 7.5f;
    public float crouchSpeed = 0.75f; // a factor
    public CapsuleCollider playerCapsule = null!;

    /// <summary>While it is enabled the player is steered as if in the air.</summary>
    public BoxCollider airCollider = null!;

    /// <summary>The capsule's surface while steered or airborne, so that walls do not catch it.</summary>
    public SurfaceMaterial? slippery;

    /// <summary>Its surface otherwise, so that it does not creep down slopes.</summary>
    public SurfaceMaterial? gripping;

    public bool isNetworked;
    public bool isRagdolling;
    public bool isTeleporting;
    public bool onBike;

    /// <summary>Thrown by a teleporter or off the bike: input only nudges the flight, until the next contact.</summary>
    public bool shouldKeepMomentum;

    /// <summary>A scripted scene holds the player.</summary>
    public bool frozenInAnim;
    public bool onFirstMission;
    public bool onLastMission;
    public bool zoomLocked;
    public CameraZoomProfileArea? currentZoomProfile;

    /// <summary>Metres moved in the last frame.</summary>
    public Vector3 velocity;

    Vector3 previousPos;
    bool bikeModifierFlag;

    public static LayerMask worldColliderAndLowWallLayerMask =>
        Layer.WorldCollider | Layer.LowWallCollider | Layer.CursorIgnoreWorldCollider;

    public PlayerAnimationController anim { get; private set; } = null!;
    public PlayerSync sync { get; private set; } = null!;
    public Body rigidBody { get; private set; } = null!;

    public bool IsOnOwnFeet => !onBike && !isRagdolling && !frozenInAnim;

    /// <summary>Whether this is the copy of a player on another machine.</summary>
    public bool IsRemote => isNetworked && !sync.isLocal();

    static GameControls Controls => GameControls.controls;

    /// <summary>Whether a collider is the local player's, for triggers that the other players must not set off.</summary>
    public static bool IsLocalBody(Collider collider) => current != null && collider.Object == current.Object;

    public bool getIsRagdolling() => isRagdolling;

    bool IPlayerBody.IsDown => isRagdolling;

    bool IPlayerBody.IsHeldInAMove => frozenInAnim;

    void IPlayerBody.HoldInAMove(bool held) => setFrozenInAnim(held, false);

    bool IPlayerBody.IsHuntedOrWanted => PlayerWanted.IsHuntedOrWanted;

    event Action? IPlayerBody.Died
    {
        add => Require<PlayerReactions>().PlayerDiedEvent += value;
        // Also after the reactions have gone, as when a carrying zone and the player end with their scene.
        remove
        {
            if (Get<PlayerReactions>() is { } reactions)
                reactions.PlayerDiedEvent -= value;
        }
    }

    public void setIsRagdolling(bool ragdolling)
    {
        if (sync.isLocal())
            sync.setRagdolling(ragdolling);
    }

    public void setFrozenInAnim(bool frozen, bool ejectFromBikeOnFreeze)
    {
        if (frozen)
        {
            Controls.aimToggle = false;
            if (ejectFromBikeOnFreeze)
                BikeMovement.Ridden.OrNull()?.useBike(false);
            rigidBody.Velocity = Vector3.Zero;
        }
        else
            cameraPos = storedCameraPos;
        frozenInAnim = frozen;
    }

    public void resetAnimatorValues()
    {
        ComeToGround();
        anim.setIsMoving(false);
        anim.setRunning(false);
    }

    public void setLocatorHidden(bool hidden) =>
        Object.At("Locator").Require<Animator>().SetBool("LocatorBool", hidden);

    public Vector3 getCharacterVelocity()
    {
        velocity = Position - previousPos;
        previousPos = Position;
        return velocity;
    }

    /// <summary>Moves this copy alone, and takes no input for some seconds.</summary>
    public void TeleportTo(Vector3 position, float holdSeconds)
    {
        isTeleporting = true;
        Position = previousPos = position;
        rigidBody.Velocity = Vector3.Zero;
        After(holdSeconds, () => isTeleporting = false);
    }

    protected override void OnCreate()
    {
        sync = Object.Parent!.Require<PlayerSync>();
        anim = Require<PlayerAnimationController>();
        rigidBody = Require<Body>();
        playerCapsule.Ignore(airCollider);
    }

    protected override void OnFirstRun()
    {
        previousPos = Position;
        if (sync.isLocal())
        {
            current = this;
            Singleton<IPlayerBody>.CreateFrom(this);
        }
        if (!IsRemote)
        {
            setLocatorHidden(!Controls.locatorToggleOff);
            return;
        }
        playerCapsule.IsTrigger = true;
        rigidBody.IsKinematic = true;
        rigidBody.UseGravity = false;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
        if (ReferenceEquals(Singleton<IPlayerBody>.Instance, this))
            Singleton<IPlayerBody>.DestroyBySettingToNull();
    }

    protected override void OnFrame()
    {
        if (IsRemote)
        {
            if (!isTeleporting && !GamePauseController.paused)
                getCharacterVelocity();
            return;
        }
        if (!onFirstMission)
            listenForCamera();
        if (GamePauseController.paused)
            return;

        isSteered = false;
        if (BikeMovement.Ridden.OrNull() is { } bike)
            Ride(bike.playerPositionNub, bike.bikeBody.Velocity.Length());
        else if (!isRagdolling && !(ApplicationModel.IsNetworked && !PlayState.PlayerMayAct))
            MoveOnFoot();
        playerCapsule.Material = isSteered || IsAirborne ? slippery : gripping;
        fixProjectorToFloor();
        getCharacterVelocity();
    }

    void MoveOnFoot()
    {
        if (!bikeModifierFlag)
        {
            bikeModifierFlag = true;
            onBike = false;
            anim.setOnBike(false);
        }
        if (frozenInAnim)
            return;
        if (Controls.begunCrouch())
            setCrouch(!crouching, setAnim: true);
        isRunningNow = Controls.isRunning();
        listenForJump();
        listenForTranslation();
        if (!jumping && !inAir)
            listenForFalling();
        SlideOffSomebody();
    }

    internal void Ride(SceneObject seat, float bikeSpeed)
    {
        if (bikeModifierFlag)
        {
            bikeModifierFlag = false;
            onBike = true;
            ComeToGround();
            anim.setOnBike(true);
        }
        else
            anim.setIsMoving(bikeSpeed > RidingSpeed);
        Object.SetPose(seat.Position, seat.Rotation);
    }
}
