using Varno.Game.Session.Pause;

namespace Varno.Game.World.Scenery;

/// <summary>Stays where its target is, except while the game is paused.</summary>
public sealed class FollowTarget : Behaviour
{
    public SceneObject? followTarget;

    protected override void OnFrame()
    {
        if (!GamePauseController.paused && followTarget != null)
            Position = followTarget.Position;
    }
}
