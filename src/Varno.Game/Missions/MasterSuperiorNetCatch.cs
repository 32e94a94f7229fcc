using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;
using Varno.Game.World.Coffee;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Missions;

/// <summary>
/// The net under the world, a trigger over a solid floor. It deals with whatever falls that far, by its kind and by the
/// mission that runs.
/// </summary>
public sealed class MasterSuperiorNetCatch : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!PlayerMovement.IsLocalBody(other))
            CatchOther(other.Object);
        else if (IsFree(PlayerMovement.current!))
            FallOffWorld(PlayerMovement.current!);
        else
            PutOnSafeGround(PlayerMovement.current!);
    }

    protected override void OnContactEnter(Contact contact)
    {
        if (!contact.Object.TryGet<PlayerMovement>(out var player))
            CatchOther(contact.Object);
        else if (IsFree(player) && !player.IsRemote)
            FallOffWorld(player);
    }

    /// <summary>
    /// One who is held, down or on his way elsewhere is put back on the ground, and so is one spared by a job he has
    /// done: a fall in its closing moments took the job from him, as a round then would have.
    /// </summary>
    static bool IsFree(PlayerMovement player) =>
        !player.frozenInAnim && !player.isRagdolling && !player.isTeleporting && !player.sync.reactions.isSpared;

    static void FallOffWorld(PlayerMovement player)
    {
        var reactions = player.sync.reactions;
        if (reactions.ragdollSet)
            return;
        reactions.generalRagdollPlayer();
        reactions.respawnAfterPlayerFallsOffWorld();
    }

    static void PutOnSafeGround(PlayerMovement player)
    {
        player.rigidBody.Velocity = Vector3.Zero;
        if (MissionManager.activeMissionDetails.OrNull() is { } mission)
        {
            player.Position = mission.defaultSpawnObject.OrNull()?.Position ?? SpawnPoint.AtLevelStart().worldPosition;
            return;
        }

        if (CoffeeMachineController.SpawnAtLastSave() is { } saved)
        {
            player.Position = saved;
            return;
        }
        var spawn = SpawnPointController.controller.OrNull()?.getSpawnPointClosestToPosition(player.Position);
        spawn ??= SpawnPoint.AtLevelStart();
        spawn.TurnCamera();
        player.Position = spawn.worldPosition;
    }

    static void CatchOther(SceneObject fallen)
    {
        fallen.Get<BikeCollisionPart>()?.thisBike.ReturnToParking();

        if (fallen.TryGet(out TargetPathing? target))
            target.FallOutOfTheWorld();
        else if (fallen.TryGet(out BodyGuardPathing? guard))
        {
            if (!guard.IsReportedDead)
                guard.bodyGuardDidDie();
            fallen.Parent!.Destroy();
        }

        fallen.GetInParents<NemesisPathing>()?.FallOutOfTheWorld();

        // Of one who was knocked over the edge, only the bones arrive.
        if (fallen.GetInParents<AgentPathing>() is { BelongsToACrowd: true } civilian)
        {
            civilian.Despawn();
            civilian.Object.Parent!.Destroy();
        }
    }
}
