namespace Varno.Game.World.Effects;

/// <summary>Starts its twinkle at a random point, so that stars placed together do not blink as one.</summary>
public sealed class StarAnimation_RandomStart : Behaviour
{
    public const string StateName = "Star";

    public Animator animator = null!;

    protected override void OnCreate() => animator = Require<Animator>();

    protected override void OnFirstRun() => animator.Play(StateName, Rng.Range(0f, 1f));
}
