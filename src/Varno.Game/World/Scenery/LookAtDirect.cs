namespace Varno.Game.World.Scenery;

/// <summary>Keeps a sign upright and turned toward its target, or toward the player's camera.</summary>
public sealed class LookAtDirect : Behaviour
{
    public SceneObject? target;
    public bool defaultToCamera;

    protected override void OnFirstRun()
    {
        if (target == null && defaultToCamera)
            target = Stage.Find(Billboard.MainCameraPath);
        Every(0, Billboard.TurnInterval, lookAtInIntervals);
    }

    void lookAtInIntervals()
    {
        if (target != null)
            Billboard.FaceAcross(Object, target);
    }
}
