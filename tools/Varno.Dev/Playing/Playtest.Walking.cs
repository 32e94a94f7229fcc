using Varno.Game.Input.Controls;
using Varno.Game.Player.Cameras;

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

    /// <summary>Holds those of the movement keys that lead nearest to a direction in the world.</summary>
    public Playtest Steer(Vector3 direction)
    {
        var onScreen = direction.Yaw - Views.Heading(Player.storedCameraPos);
        for (var i = 0; i < MoveKeys.Length; i++)
            Devices.Keyboard.Feed(MoveKeys[i], MathF.Abs(Scalar.DeltaAngle(onScreen, 90 * i)) < 67.5f);
        return this;
    }

    // Eight directions drift off a straight leg, so it aims at a point of the leg just ahead.
    void SteerTo(Vector3 corner)
    {
        const float lookAhead = 1; // metres
        var from = Player.Position;
        var deadline = Clock.RealTime + 2 + Vector3.Distance(from, corner) / SlowestProgress;
        while ((corner - Player.Position).Flat.Length() is var left and > CornerReach)
        {
            if (Clock.RealTime > deadline)
                Fail($"Stuck at {Player.Position} on the way to {corner}.");
            Steer(Vector3.MoveTowards(corner, from, MathF.Max(0, left - lookAhead)) - Player.Position).RunFrames(1);
        }
    }
}
