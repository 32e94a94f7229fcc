namespace Varno.Game.Missions.Race;

/// <summary>The race's track, which its animator drops into the city, stands there, lifts out or switches off.</summary>
public sealed class RaceTrackController : Behaviour
{
    public static RaceTrackController? controller
    {
        get => LocalMissions.Current.raceTrack;
        private set => LocalMissions.Current.raceTrack = value;
    }

    [Transient]
    public Action? dropInFinishedAction;

    public Animator anim { get; private set; } = null!;

    public void dropInTrack() => anim.SetTrigger("intro");

    public void spawnInTrack() => anim.SetTrigger("on");

    public void liftOffTrack() => anim.SetTrigger("outro");

    public void switchOffTrack() => anim.SetTrigger("off");

    /// <summary>By the event at the end of the drop-in.</summary>
    public void dropInFinishedAnimating()
    {
        var finished = dropInFinishedAction;
        dropInFinishedAction = null;
        finished?.Invoke();
    }

    protected override void OnCreate()
    {
        controller = this;
        anim = Require<Animator>();
    }

    protected override void OnDestroy()
    {
        if (controller == this)
            controller = null;
    }
}
