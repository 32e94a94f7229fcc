using Varno.Game.Input.Controls;
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Relay;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Session;
using Varno.Game.World.Music;

namespace Varno.Game.Player.Life;

/// <summary>Lives on the root bone while the player lies limp: stops whatever the player was doing, and later gets it up.</summary>
public sealed class PlayerRagdollReactions : Behaviour
{
    PlayerSync sync = null!;

    /// <summary>The bones as they were at the death. Joints give a little, and no clip keys a limb's position.</summary>
    (SceneObject Bone, Vector3 Position, Quaternion Rotation)[] livingPose = [];
    bool isGettingUp;

    public void getUp()
    {
        if (isGettingUp)
            return;
        isGettingUp = true;
        disableRagdoll();
        Run(waitAndEnablePlayer());
    }

    protected override void OnCreate()
    {
        sync = GetInParents<PlayerSync>()!;
        livingPose = [.. Object.Tree().Select(bone => (bone, bone.LocalPosition, bone.LocalRotation))];
    }

    protected override void OnFirstRun()
    {
        if (!sync.armature.Require<PlayerWeaponInventory>().weaponHolstered)
            sync.armature.Require<PlayerWeaponSwitch>().holsterToggle();
        sync.clothing.RemoveTargetEye();
        if (sync.movement.IsRemote)
            return;
        MissionHooks.KnockedDown();
        SoundLoopController.controller.OrNull()?.playerDidDie();
        StopAiming();
        sync.movement.GoLimp();
        ClothingButton.shared.OrNull()?.manuallySetToggle(false);
        sync.animController.setRagdoll();
        sync.armature.Require<PlayerAsset77>().setActive(false);
        if (BikeMovement.playerBike.OrNull() is { } bike)
        {
            // Getting off a bike he is not on would lift him and hand his limp body back to gravity, with nothing
            // left to stand on.
            if (bike.bikeActive)
                bike.useBike(false);
            bike.interactTrigger.LeaveZone();
        }
    }

    void StopAiming()
    {
        if (ApplicationModel.IsNetworked)
            GameControls.controls.resetAimAndRunToggles();
        else
            GameControls.controls.resetAimToggle();
        GameControls.controls.spendHeldAim();
        MouseCursorScript.shared.OrNull()?.hideLaserSight();
        MouseCursorScript.mouseObject.OrNull()?.Get<Animator>()?.SetBool("isObstructed", false);
        GuiCursorScript.shared.OrNull()?.mainAnim.SetBool("isObstructed", false);
        var ballistics = sync.armature.Require<PlayerBallistics>();
        ballistics.grenadeTrajectory.PointCount = 0;
        ballistics.fireDelayInAffect = ballistics.crouchNeedsReset = false;
        ballistics.CeaseFire();
    }

    void disableRagdoll()
    {
        foreach (var bone in Object.Tree().Where(part => part.Layer == Layer.Ragdoll))
        {
            bone.Get<RagdollJoint>()?.DestroyComponent();
            bone.Get<Body>()?.DestroyComponent();
            bone.Get<Collider>()?.DestroyComponent();
        }
    }

    IEnumerator waitAndEnablePlayer()
    {
        yield return null; // until the ragdoll's physics are gone
        foreach (var (bone, position, rotation) in livingPose)
            bone.OrNull()?.SetLocalPose(position, rotation);
        sync.animator.Enabled = sync.playerCapsule.Enabled = true;
        if (!sync.movement.IsRemote)
        {
            sync.reactions.spawnAnimObj.Instantiate(sync.armature.Position, sync.armature.Rotation);
            sync.body.IsKinematic = false;
            sync.body.Velocity = Vector3.Zero;
        }
        sync.movement.setIsRagdolling(false);
        DestroyComponent();
    }
}
