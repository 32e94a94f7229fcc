using Varno.Game.Input.Controls;
using Varno.Game.Player.Aiming;

namespace Varno.Dev.Playing;

// Aiming and firing as a player does it: by where things are on the screen.
public sealed partial class Playtest
{
    const float ChestHeight = 1.4f;

    static Camera View => Camera.Main.OrNull() ?? throw new PlaytestException("There is no camera to aim through.");

    /// <summary>Puts the mouse over a point of the world, which must be on the screen.</summary>
    public Playtest PointAt(Vector3 point)
    {
        var pixel = View.WorldToScreenPoint(point).XY;
        if (!new Rect(Vector2.Zero, Screen.Size).Contains(pixel))
            throw new PlaytestException($"{point} is off the screen.");
        return MoveMouse(pixel).RunFrames(1);
    }

    public Playtest PointAt(SceneObject target) => PointAt(MiddleOf(target));

    /// <summary>Holds the right button, and follows the point with the mouse while the weapon comes up and the view settles.</summary>
    public Playtest AimAt(Vector3 point, float seconds = 0.6f) => Track(() => point, seconds);

    public Playtest AimAt(SceneObject target, float seconds = 0.6f) => Track(() => MiddleOf(target), seconds);

    public Playtest AimAt(Component target, float seconds = 0.6f) => AimAt(target.Object, seconds);

    /// <summary>Tilts the pad's aim stick toward a point, from the player: fast aim.</summary>
    public Playtest StickAt(Vector3 point, float seconds = 0.6f)
    {
        var way = (point - Player.Position).Flat.Normalized;
        var right = View.Object.Right;
        return RightStick(Vector3.Dot(way, right), Vector3.Dot(way, Vector3.Cross(right, Vector3.Up))).Run(seconds);
    }

    public Playtest StickAt(SceneObject target, float seconds = 0.6f) => StickAt(target.Position, seconds);

    /// <summary>Pulls and releases the trigger of the device in use.</summary>
    public Playtest Fire(float seconds = 0.05f) =>
        GameControls.controls.UsesMouse
            ? Hold(Key.Mouse0).Run(seconds).Release(Key.Mouse0).RunFrames(2)
            : Hold(PadButton.RightTrigger).Run(seconds).Release(PadButton.RightTrigger).RunFrames(2);

    public Playtest StopAiming()
    {
        Devices.Pads[0].FeedRightStick(Vector2.Zero);
        return Release(Key.Mouse1).RunFrames(3);
    }

    /// <summary>Where a shot would fly to now.</summary>
    public Vector3 FiringPoint => MouseCursorScript.shared!.modifiedFiringPosition.Position;

    static Vector3 MiddleOf(SceneObject target)
    {
        var body = target.GetAllInChildren<Collider>().Find(collider => collider.IsRunning && !collider.IsTrigger);
        return body != null ? body.Bounds.Center : target.Position + Vector3.Up * ChestHeight;
    }

    Playtest Track(Func<Vector3> point, float seconds)
    {
        Hold(Key.Mouse1);
        for (int frame = 0; frame <= seconds * Clock.FramesPerSecond; frame++)
            PointAt(point());
        return this;
    }
}
