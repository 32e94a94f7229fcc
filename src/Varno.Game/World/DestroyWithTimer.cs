namespace Varno.Game.World;

/// <summary>Ends its object a while after its first run. Switching the object on again does not restart the timer.</summary>
public class DestroyWithTimer : Behaviour
{
    public float delay = 2; // seconds
    public bool shouldOnlyDisable;

    protected override void OnFirstRun() => Run(EndAfterDelay());

    IEnumerator EndAfterDelay()
    {
        yield return Wait.Seconds(delay);
        if (shouldOnlyDisable)
            Object.SetActive(false);
        else
            Object.Destroy();
    }
}
