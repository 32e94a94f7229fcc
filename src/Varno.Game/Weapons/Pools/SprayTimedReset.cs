namespace Varno.Game.Weapons.Pools;

/// <summary>Gives a spray of blood back to its pool once it has played. One that came from no pool is destroyed.</summary>
public sealed class SprayTimedReset : Behaviour
{
    public float seconds = 1;

    /// <summary>The spray it is a copy of, which names its pool.</summary>
    [Transient]
    public Template? sprayUsed;

    float timeLeft;

    protected override void OnEnable() => timeLeft = seconds;

    protected override void OnFrame()
    {
        timeLeft -= Clock.Delta;
        if (timeLeft > 0)
            return;
        // A loose one may play where there are no pools at all.
        if (sprayUsed == null)
            Object.Destroy();
        else
            ProjectilesInSceneController.controller.setSprayAvailable(this);
    }
}
