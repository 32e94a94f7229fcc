namespace Varno.Game.Player.Difficulty;

/// <summary>One charge of the shield on the HUD.</summary>
public sealed class PlayerShieldHudIcon : Behaviour
{
    public bool popped { get; private set; }

    public void pop() => SetPopped(true, "pop");

    public void resetAnim() => SetPopped(false, "reset");

    void SetPopped(bool value, string trigger)
    {
        if (popped == value)
            return;
        popped = value;
        Require<Animator>().SetTrigger(trigger);
    }
}
