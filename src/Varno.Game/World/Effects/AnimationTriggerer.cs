namespace Varno.Game.World.Effects;

/// <summary>Fires an animator's trigger when the player walks in: once, or again after a rest.</summary>
public sealed class AnimationTriggerer : Behaviour
{
    public Animator? animatorToTrigger;
    public string nameOfTriggerToTrigger = "";
    public bool shouldResetTriggerAfterTime;
    public float timeTillTriggerReset; // seconds
    public bool stopTrigger;

    protected override void OnTriggerEnter(Collider other)
    {
        if (stopTrigger || animatorToTrigger == null || !other.HasTag(Tag.Player))
            return;
        stopTrigger = true;
        animatorToTrigger.SetTrigger(nameOfTriggerToTrigger);
        if (shouldResetTriggerAfterTime)
            After(timeTillTriggerReset, () => stopTrigger = false);
    }
}
