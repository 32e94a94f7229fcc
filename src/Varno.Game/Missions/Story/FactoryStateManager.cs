namespace Varno.Game.Missions.Story;

/// <summary>Blows up the factory.</summary>
public sealed class FactoryStateManager : Behaviour
{
    public static FactoryStateManager? shared;

    public Action? destroyedAction;

    public void startDestroyAnimation() => Require<Animator>().SetTrigger("destroy");

    /// <summary>An animation event.</summary>
    public void destroyAnimComplete() => destroyedAction?.Invoke();

    protected override void OnCreate() => shared = this;
}
