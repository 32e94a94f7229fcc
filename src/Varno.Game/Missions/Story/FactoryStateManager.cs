namespace Varno.Game.Missions.Story;

/// <summary>Blows up the factory, which stays a ruin once the job that does it is done.</summary>
public sealed class FactoryStateManager : Behaviour
{
    public const string RuinTrigger = "ruin";
    public const string StandTrigger = "stand";

    /// <summary>The job whose last step blows it up.</summary>
    public const int DestroyingMission = 31;

    public static FactoryStateManager? shared
    {
        get => LocalMissions.Current.factory;
        private set => LocalMissions.Current.factory = value;
    }

    public Action? destroyedAction;

    public void startDestroyAnimation() => Require<Animator>().SetTrigger("destroy");

    /// <summary>Leaves it as the blasts left it, without blasting it again.</summary>
    public void showRuin() => Require<Animator>().SetTrigger(RuinTrigger);

    /// <summary>Puts it back whole, as after blasts that the job never saw to their end.</summary>
    public void showStanding() => Require<Animator>().SetTrigger(StandTrigger);

    /// <summary>An animation event.</summary>
    public void destroyAnimComplete() => destroyedAction?.Invoke();

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy()
    {
        if (shared == this)
            shared = null;
    }
}
