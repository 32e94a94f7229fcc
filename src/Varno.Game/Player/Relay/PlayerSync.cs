using Varno.Game.Player.Inventory;
using Varno.Game.Player.Movement;
using Varno.Game.Session;
using Varno.Game.Weapons.Relay;

namespace Varno.Game.Player.Relay;

/// <summary>
/// Carries what a player does to its copies on the other machines. Each change is a Set method, a command and a remote
/// call, and each feature keeps its own in a partial file.
/// </summary>
public sealed partial class PlayerSync : ShooterRelay
{
    public SceneObject armature { get; private set; } = null!;
    public PlayerSyncOverflow overflow { get; private set; } = null!;
    public PlayerMovement movement { get; private set; } = null!;
    public PlayerRotation rotation { get; private set; } = null!;
    public PlayerAnimationController animController { get; private set; } = null!;
    public CapsuleCollider playerCapsule { get; private set; } = null!;
    public Animator animator { get; private set; } = null!;
    public Body body { get; private set; } = null!;

    public override bool isLocal() => isLocalBool = IsLocalPlayer;

    protected override IShooter Shooter => Ballistics;

    /// <inheritdoc cref="PlayerSyncOverflow.SetSpawnCat"/>
    public void SetSpawnCat(NetId target, Vector3 position, int trackaId) =>
        overflow.SetSpawnCat(target, position, trackaId);

    /// <summary>Sends the local player's state again, for a machine that has just joined.</summary>
    public void updateOtherPlayersWithDetails()
    {
        animController.sendInitialValues();
        setCrouchValues(playerCapsule.Height, movement.crouchSpeedMultiplier, playerCapsule.Center, movement.crouching);
        clothing.sendInitialValues();

        WeaponSwitch.sendInitialValues();

        armature.Require<PlayerTrackaInventory>().sendInitialValues();

        Belt.sendInitialValues();
    }

    protected override void OnCreate()
    {
        isNetworked = ApplicationModel.IsNetworked;
        armature = Object.At("Armature");
        overflow = Require<PlayerSyncOverflow>();
        movement = armature.Require<PlayerMovement>();
        rotation = armature.Require<PlayerRotation>();
        animController = armature.Require<PlayerAnimationController>();
        playerCapsule = armature.Require<CapsuleCollider>();
        animator = armature.Require<Animator>();
        body = armature.Require<Body>();
    }
}
