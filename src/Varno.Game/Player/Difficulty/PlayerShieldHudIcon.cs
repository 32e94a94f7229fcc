namespace Varno.Game.Player.Difficulty;

/// <summary>One charge of the shield on the HUD.</summary>
public sealed class PlayerShieldHudIcon : Behaviour
{
    public bool popped { get; private set; }

    public void pop() => SetPopped(true, "pop");

    public void resetAnim() => SetPopped(false, "reset");

    // A HUD put away, as for a cut scene, starts its animator again from the whole charge when it is brought back: a
    // newcomer saw three charges after the spider tank's reveal while his last was going.
    protected override void OnEnable()
    {
        if (popped)
            Require<Animator>().Play("pop", from: 1);
    }

    void SetPopped(bool value, string trigger)
    {
        if (popped == value)
            return;
        popped = value;
        Require<Animator>().SetTrigger(trigger);
    }
}
