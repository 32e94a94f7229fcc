using Varno.Game.Input.Controls;
using Varno.Game.Missions;
using Varno.Game.Player.Aiming;
using Varno.Game.Weapons;
using Varno.Game.World.Coffee;

namespace Varno.Tests.Game.Missions;

/// <summary>Where the act sets the player down or asks him to stand, he can shoot back.</summary>
public class ThirdActFootingTests
{
    const float Reach = 8; // metres out to the points aimed at
    const float ChestHeight = 1.2f;
    const float EyeHeight = 1.7f;
    const int Bearings = 24;

    // Standing in Counter-Logic's wake-up ring, 0.4 m from the container along the aisle's side, the rifle's muzzle was
    // inside the container as the player aimed past it, and the gun fired nothing at what he could see. A spot where a
    // fallen player gets up, or a ring he is sent to, must leave his muzzle clear wherever he can see out.
    [Theory]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(26)]
    [InlineData(27)]
    public void WhereverTheMissionStandsThePlayerHisMuzzleIsClearOfWhatHeSeesPast(int id)
    {
        using var game = new Playtest().StartAtMission(id);
        game.Run(1).Tap(Key.Backspace).Run(1).Tap(Key.Backspace).Run(1);
        game.Arm("crapRifle", 500);
        var cursor = MouseCursorScript.shared!;
        var smothered = new List<string>();
        foreach (var (name, spot) in Spots(MissionManager.manager!.getMissionForMissionId(id)!))
        {
            MissionPlayer.MoveTo(spot);
            game.Run(0.5f);
            for (int bearing = 0; bearing < Bearings; bearing++)
            {
                var way = Quaternion.Euler(0, bearing * 360f / Bearings, 0) * Vector3.Forward;
                var point = game.Player.Position + way * Reach + Vector3.Up * ChestHeight;
                var pixel = Camera.Main!.WorldToScreenPoint(point).XY;
                if (!new Rect(Vector2.Zero, Screen.Size).Contains(pixel))
                    continue;
                game.AimAt(point, 0.3f);
                var eye = game.Player.Position + Vector3.Up * EyeHeight;
                bool seen = !Cast.Line(eye, point, out _, WeaponLayers.Walls);
                // The sights break the line at the muzzle itself when it is in a solid.
                if (seen && cursor.isObstructed && cursor.obstructedHitDist == 0)
                    smothered.Add($"{name} at {game.Player.Position}, aiming at {point}");
            }
            game.StopAiming();
        }
        Assert.Empty(smothered);
    }

    /// <summary>Where a fallen player gets up at the start's and each checkpoint's machine, and each ring's middle.</summary>
    static IEnumerable<(string, Vector3)> Spots(MissionDetails mission)
    {
        if (mission.defaultSpawnObject.OrNull() is { } start)
            yield return ("the start", GetsUpAt(start.Position));
        foreach (var objective in mission.Objectives)
        {
            if (objective.checkPointSpawn.OrNull() is { } checkpoint)
                yield return ($"objective {objective.objectiveId}'s checkpoint", GetsUpAt(checkpoint.Position));
            if (objective.triggerCollider.OrNull() is { } ring)
                yield return ($"objective {objective.objectiveId}'s ring", ring.Object.Position);
        }
    }

    static Vector3 GetsUpAt(Vector3 spawn) =>
        CoffeeMachineController.MachineNear(spawn).OrNull()?.spawnLocation.Position ?? spawn;
}
