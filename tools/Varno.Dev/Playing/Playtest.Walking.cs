using Varno.Game.Hud.Death;
using Varno.Game.Input.Controls;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Dev.Playing;

// A bot that gets about as a player would, by the default keys.
public sealed partial class Playtest
{
    const float CornerReach = 0.4f; // metres
    const float SlowestProgress = 1.5f; // metres a second, below which the bot counts as stuck

    static readonly Key[] MoveKeys = [Key.W, Key.D, Key.S, Key.A];

    /// <summary>Runs to a point along the navigation mesh, and fails if there is no way or it gets stuck.</summary>
    public Playtest GoTo(Vector3 goal)
    {
        var path = Nav.FindPath(Player.Position, goal, NavAreas.Walkable);
        if (path.Status != PathStatus.Complete)
            Fail($"There is no way from {Player.Position} to {goal}.");
        var wasRunning = GameControls.controls.runToggle;
        if (!wasRunning)
            Hold(Key.LeftShift);
        foreach (var corner in path.Corners)
            SteerTo(corner);
        Release(Key.LeftShift).Release(MoveKeys).RunFrames(2);
        return GameControls.controls.runToggle == wasRunning ? this : Tap(Key.LeftShift);
    }

    /// <summary>
    /// Runs straight at a point that the mesh does not join to where the player stands, jumping where the floor ahead
    /// falls away or rises, and fails unless the player lands on its floor. It ends on landing, once the game has frozen
    /// the player, or once the challenge has scored the run, which may take the last checkpoint in mid air.
    /// </summary>
    public Playtest Leap(Vector3 goal)
    {
        const float gapAhead = 1; // metres from the feet at which a missing floor means jump now
        const float riseAhead = 1.6f; // metres from the feet at which a higher floor means jump now
        const float landingTolerance = 0.5f; // metres up or down
        var wasRunning = GameControls.controls.runToggle;
        if (!wasRunning)
            Hold(Key.LeftShift);
        var deadline = Clock.RealTime + 3 + Vector3.Distance(Player.Position, goal) / SlowestProgress;
        var hasJumped = false;
        var movement = PlayerMovement.current!;
        bool HasLanded() =>
            hasJumped && !movement.IsAirborne && MathF.Abs(Player.Position.Y - goal.Y) < landingTolerance;
        while (!HasLanded() && ((goal - Player.Position).Flat.Length() > CornerReach || movement.IsAirborne))
        {
            if (movement.frozenInAnim || HasScoredTheRun())
                return Release(Key.LeftShift, Key.Space).Release(MoveKeys).RunFrames(2);
            if (Clock.RealTime > deadline)
                Fail(
                    $"Stuck at {Player.Position} on the leap to {goal}, airborne {movement.IsAirborne}, jumped {hasJumped}."
                );
            var way = (goal - Player.Position).Flat.Normalized;
            var feet = Player.Position.Y;
            var shouldJump =
                !hasJumped
                && !movement.IsAirborne
                && (
                    FloorAt(Player.Position + way * gapAhead) < feet - landingTolerance
                    || FloorAt(Player.Position + way * riseAhead) > feet + landingTolerance
                );
            Devices.Keyboard.Feed(Key.Space, shouldJump);
            hasJumped |= shouldJump;
            Steer(way).RunFrames(1);
        }
        Release(Key.LeftShift, Key.Space).Release(MoveKeys).RunFrames(2);
        if (MathF.Abs(Player.Position.Y - goal.Y) > landingTolerance)
            Fail($"The leap to {goal} came down at {Player.Position}.");
        return GameControls.controls.runToggle == wasRunning ? this : Tap(Key.LeftShift);
    }

    static bool HasScoredTheRun() =>
        ScoreMetricCanvas.shared.OrNull()?.currentScoreMission.OrNull()?.missionCompletedFlag == true;

    /// <summary>The height of the floor under a point, or far below where there is none.</summary>
    public static float FloorAt(Vector3 point) =>
        Cast.Ray(
            point.WithY(point.Y + 3),
            Vector3.Down,
            out var hit,
            mask: Layer.WorldCollider | Layer.LowWallCollider,
            triggers: false
        )
            ? hit.Point.Y
            : float.NegativeInfinity;

    /// <summary>Holds those of the movement keys that lead nearest to a direction in the world.</summary>
    public Playtest Steer(Vector3 direction)
    {
        var onScreen = direction.Yaw - Views.Heading(Player.storedCameraPos);
        for (var i = 0; i < MoveKeys.Length; i++)
            Devices.Keyboard.Feed(MoveKeys[i], MathF.Abs(Scalar.DeltaAngle(onScreen, 90 * i)) < 67.5f);
        return this;
    }

    // A failed mission or a death stops the player where he stands, which would read as being stuck.
    static string? WhatEndedTheWalk() =>
        MissionUpdate.shared.OrNull() is { missionFailed: true } failed
            ? $"The mission failed (\"{failed.failedReason.Text}\")"
        : DeathScreenController.controller.OrNull() is { isVisible: true } ? "The player died"
        : null;

    // Eight directions drift off a straight leg, so it aims at a point of the leg just ahead.
    void SteerTo(Vector3 corner)
    {
        const float lookAhead = 1; // metres
        var from = Player.Position;
        var deadline = Clock.RealTime + 2 + Vector3.Distance(from, corner) / SlowestProgress;
        while ((corner - Player.Position).Flat.Length() is var left and > CornerReach)
        {
            if (WhatEndedTheWalk() is { } ended)
                Fail($"{ended} at {Player.Position} on the way to {corner}.");
            if (Clock.RealTime > deadline)
                Fail($"Stuck at {Player.Position} on the way to {corner}.");
            Steer(Vector3.MoveTowards(corner, from, MathF.Max(0, left - lookAhead)) - Player.Position).RunFrames(1);
        }
    }
}
