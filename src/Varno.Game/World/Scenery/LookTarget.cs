using Varno.Game.Platform.Singletons;
using Varno.Game.Session.Pause;

namespace Varno.Game.World.Scenery;

/// <summary>Keeps a thing pointed straight at its target, or at the main camera.</summary>
public sealed class LookTarget : Behaviour
{
    public SceneObject? target;

    protected override void OnFirstRun()
    {
        if (target == null && Singleton<IPlayerView>.Instance?.Eye.OrNull() is { } eye)
            target = eye;
        Every(0, Billboard.TurnInterval, lookAtInIntervals);
    }

    void lookAtInIntervals()
    {
        if (!GamePauseController.paused && target != null)
            Object.LookAt(target.Position);
    }
}
