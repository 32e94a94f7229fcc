using Varno.Game.AI.Enforcers;

namespace Varno.Game.AI.Factions;

// TODO(OnScreenMarkerManager): in the first run, guiMarker = addMarkerType(agentEmotion, Object), not markerActive,
// with "isFriendly" as isFriendlyToPlayer; removeMarker on destruction. Show passes its trigger on to the marker's
// animator and makes it markerActive, except that "Chill" and "Dead" disableMarker() it. ShowFriendliness makes it
// markerActive and passes the flag on.

/// <summary>Shows an agent's mood as an icon over its head, through the animator of the child "EmotionalMarker".</summary>
public class EmotionalController : Behaviour
{
    public const string MarkerName = "EmotionalMarker";

    public EmotionState state;
    public bool isFriendlyToPlayer;

    public Animator? emotionAnim { get; private set; }
    protected AgentEnforcerPathing? pathing { get; private set; }

    public virtual void setChill()
    {
        if (state != EmotionState.dead)
            setState(EmotionState.chill);
    }

    public virtual void setScanning() => setState(EmotionState.scanning);

    public virtual void setAggro() => setState(EmotionState.aggro);

    public virtual void setProtective() => setState(EmotionState.protective);

    public virtual void setSpotting() => setState(EmotionState.spotting);

    /// <summary>Call it before the body goes limp: from then on the icon can only be cleared.</summary>
    public virtual void setDead()
    {
        if (pathing != null)
            setState(EmotionState.dead);
    }

    public virtual void setState(EmotionState nextState)
    {
        if (nextState == state || (nextState != EmotionState.chill && pathing != null && pathing.isRagdolling))
            return;
        var previous = state;
        state = nextState;
        Show(previous);
    }

    public virtual void setFriendly(bool isFriendly)
    {
        isFriendlyToPlayer = isFriendly;
        ShowFriendliness();
    }

    protected override void OnCreate()
    {
        emotionAnim = Object.Find(MarkerName)?.Get<Animator>();
        pathing = Get<AgentEnforcerPathing>();
    }

    // An animator starts afresh when its object is switched back on.
    protected override void OnEnable()
    {
        ShowFriendliness();
        if (state is not (EmotionState.chill or EmotionState.dead))
            Show(EmotionState.chill);
    }

    /// <summary>Changes the icon to that of <see cref="state"/>.</summary>
    protected virtual void Show(EmotionState previous)
    {
        // Of two changes in one frame, only the later may count.
        emotionAnim.OrNull()?.ClearTrigger(TriggerOf(previous));
        emotionAnim.OrNull()?.SetTrigger(TriggerOf(state));
    }

    protected virtual void ShowFriendliness() => emotionAnim.OrNull()?.SetBool("isFriendly", isFriendlyToPlayer);

    static string TriggerOf(EmotionState mood) =>
        mood switch
        {
            EmotionState.chill => "Chill",
            EmotionState.aggro => "Aggro",
            EmotionState.protective => "Protective",
            EmotionState.spotting => "Spotting",
            EmotionState.scanning => "Scanning",
            _ => "Dead",
        };
}
