using Varno.Game.Session.Pause;

namespace Varno.Game.Weapons.Bullets;

/// <summary>Turns a flat shape to the camera a few times a second.</summary>
public sealed class BulletLookAtCam : Behaviour
{
    const float Interval = 0.25f; // seconds

    public SceneObject? target;

    protected override void OnFirstRun() => Every(0, Interval, lookAtInIntervals);

    void lookAtInIntervals()
    {
        if (GamePauseController.paused)
            return;
        if (target == null)
            target = Camera.Main.OrNull()?.Object;
        if (target != null)
            Object.LookAt(target.Position);
    }
}
