namespace Varno.Game.Weapons.Pools;

/// <summary>Gives a ricochet back to its pool once it has played.</summary>
public sealed class RicochetTimedReset : Behaviour
{
    const float Seconds = 0.5f;

    float timeLeft;

    protected override void OnEnable() => timeLeft = Seconds;

    protected override void OnFrame()
    {
        timeLeft -= Clock.Delta;
        if (timeLeft <= 0)
            ProjectilesInSceneController.controller.setRicochetAvailable(this);
    }
}
