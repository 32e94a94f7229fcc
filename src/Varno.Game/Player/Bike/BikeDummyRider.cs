namespace Varno.Game.Player.Bike;

/// <summary>A bike for show, which nobody rides: its wheels turn at a set pace.</summary>
public sealed class BikeDummyRider : Behaviour
{
    public Animator? frontWheelVisualAnimator;
    public Animator? backWheelVisualAnimator;
    public float wheelSpeedToSet;

    protected override void OnFirstRun()
    {
        frontWheelVisualAnimator.OrNull()?.SetFloat("speed", wheelSpeedToSet);
        backWheelVisualAnimator.OrNull()?.SetFloat("speed", wheelSpeedToSet);
    }
}
