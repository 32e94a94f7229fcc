using Varno.Game.Player.Cameras;
using Varno.Game.Session.Pause;

namespace Varno.Game.World.Scenery;

/// <summary>Keeps a thing pointed straight at its target, or at the main camera.</summary>
public sealed class LookTarget : Behaviour
{
    public SceneObject? target;

    protected override void OnFirstRun()
    {
        if (target == null && MainCameraController.controller.OrNull()?.mainCam.OrNull() is { } camera)
            target = camera.Object;
        Every(0, Billboard.TurnInterval, lookAtInIntervals);
    }

    void lookAtInIntervals()
    {
        if (!GamePauseController.paused && target != null)
            Object.LookAt(target.Position);
    }
}
