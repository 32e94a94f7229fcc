using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Life;
using Varno.Game.Player.Markers;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Purse;
using Varno.Game.World.SpawnPoints;

namespace Varno.Game.Missions;

/// <summary>The things that missions do to the player.</summary>
public static class MissionPlayer
{
    // Seconds.
    const float ShowingTime = 5;
    const float TimeToReturn = 3;

    public static bool IsHuntedOrWanted => PlayerWanted.IsHuntedOrWanted;

    public static bool IsDown => PlayerMovement.current!.isRagdolling;

    public static int Reputation => PlayerPurse.current.OrNull()?.playerReputation ?? 0;

    public static InventoryStatus Belt() => PlayerWeaponInventory.current!.getInventoryStatus();

    /// <summary>Puts the belt back as it was when a snapshot was taken.</summary>
    public static void Wear(InventoryStatus? belt)
    {
        if (belt != null)
            PlayerWeaponInventory.current!.ReplaceWith(belt);
    }

    public static void Pay(int reputation, int cash)
    {
        PlayerPurse.current!.addReputation(reputation, shouldSave: false);
        PlayerPurse.current.addFunds(cash, shouldShowPopUp: true);
    }

    /// <summary>A rider is taken off the bike first, which is no getting off: a race restarting must not fail for it.</summary>
    public static void MoveTo(Vector3 position)
    {
        if (BikeMovement.Ridden.OrNull() is { } bike)
        {
            bike.getOffBikeAction = null;
            bike.useBike(false);
        }
        PlayerMovement.current!.Position = position;
        PlayerMovement.current.rigidBody.Velocity = Vector3.Zero;
    }

    public static Vector3 NearestSpawnPoint() =>
        (
            SpawnPointController.controller.OrNull()?.getSpawnPointClosestToPosition(PlayerMovement.current!.Position)
            ?? SpawnPoint.AtLevelStart()
        ).worldPosition;

    /// <summary>Looks at something for a while, then points the way to the objective.</summary>
    public static IEnumerator Show(SceneObject? sight)
    {
        LookAt(sight);
        yield return Wait.Seconds(ShowingTime);
        PlayerRotation.current!.cinematicCameraActive = false;
        yield return PointTheWay(TimeToReturn);
    }

    public static IEnumerator PointTheWay(float delay = 0)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);
        PlayerMarkerController.controller.OrNull()?.highlightObjectiveDirection();
    }

    /// <summary>Turns the cinematic camera on an object; none gives the camera back to the player.</summary>
    public static void LookAt(SceneObject? sight) => PlayerRotation.LookAt(sight);

    /// <summary>
    /// Holds the player still for a talk: put at a spot facing whoever speaks, upright, the view turned and the camera
    /// with him and closed in.
    /// </summary>
    public static void StandToTalk(SceneObject speaker, Vector3 spot, int view, float zoom)
    {
        var player = PlayerMovement.current!;
        Hold();
        TurnView(view);
        MoveTo(spot);
        player.Object.Rotation = Quaternion.Look((speaker.Position - spot).Flat, Vector3.Up);
        var camera = MainCameraController.controller!;
        camera.Position = spot;
        camera.changeCameraZoomToFactor(zoom);
    }

    /// <summary>Holds the player still where he stands, his walk and aim let go, until he is released.</summary>
    public static void Hold()
    {
        PlayerMovement.current!.setFrozenInAnim(true, true);
        PlayerMovement.current.resetAnimatorValues();
    }

    public static void TurnView(int viewPosition) =>
        MainCameraController.controller!.autoSwivelToCorrectRotation(viewPosition);

    /// <summary>Keeps the player from harm until he is released, once the job is done and its ending is to come.</summary>
    public static void Spare() => PlayerReactions.current!.isSpared = true;

    /// <summary>Makes him mortal again, and leaves the rest of what a mission did to him as it is.</summary>
    public static void Unspare() => PlayerReactions.current.OrNull()?.isSpared = false;

    /// <summary>Gives back the controls and the camera, whatever the mission had done with them, and his mortality.</summary>
    /// <param name="stillSpared">The job is done and its ending still to come: his mortality waits for the ending.</param>
    public static void Release(bool stillSpared = false)
    {
        if (!stillSpared)
            Unspare();
        PlayerShield.InForce.OrNull()?.resetShield();
        PlayerMovement.current!.setFrozenInAnim(false, true);
        LookAt(null);
    }
}
