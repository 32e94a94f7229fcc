/*
 * Holds an agent's mood and passes it to two icons: the animator over its head and a marker at the
 * screen's edge. The setters lead to setState, which filters the change, stores it and calls Show
 * with the previous mood. Show then swaps animator triggers on both icons. OnCreate finds the
 * animator and the pathing, and OnFirstRun adds the marker, so a mood set in between reaches the
 * marker there. Subclasses can replace Show and ShowFriendliness to draw the mood in another way.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Hud.Markers;

namespace Varno.Game.AI.Factions;

/// <summary>Shows an agent's mood over its head, through the child "EmotionalMarker", and at the edge of the screen.</summary>
public class EmotionalController : Behaviour
{
    public const string MarkerName = "EmotionalMarker";

    public EmotionState state;
    public bool isFriendlyToPlayer;

    public Animator? emotionAnim { get; private set; }
    public GuiMarker? guiMarker { get; private set; }
    protected AgentEnforcerPathing? pathing { get; private set; }

    public virtual void setChill()
    {
        // The dead stay dead when calmed this way; setState with chill does clear them.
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
        // An agent without pathing does not take on the dead mood here.
        if (pathing != null)
            setState(EmotionState.dead);
    }

    public virtual void setState(EmotionState nextState)
    {
        // Repeating the present mood does nothing, so its trigger is not set twice. While the body
        // is limp, chill alone gets through, which is why setDead has to come before the ragdoll.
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
        if (guiMarker != null)
            guiMarker.markerActive = true;
    }

    protected override void OnCreate()
    {
        emotionAnim = Object.Find(MarkerName)?.Get<Animator>();
        pathing = Get<AgentEnforcerPathing>();
    }

    protected override void OnFirstRun()
    {
        if (emotionAnim == null || OnScreenMarkerManager.manager == null)
            return;
        guiMarker = OnScreenMarkerManager.manager.addMarkerType(OnScreenMarkerType.agentEmotion, Object);
        ShowFriendliness();
        // The new marker starts from chill, so this brings it up to the mood the agent already
        // has.
        ShowOnMarker(EmotionState.chill);
    }

    protected override void OnDestroy()
    {
        if (guiMarker != null)
            OnScreenMarkerManager.manager.OrNull()?.removeMarker(Object);
    }

    // An animator starts afresh when its object is switched back on.
    protected override void OnEnable()
    {
        ShowFriendliness();
        // The restarted animator needs its trigger again, though the mood itself has not changed,
        // and setState would ignore the repeat. Chill and dead are left alone.
        if (state is not (EmotionState.chill or EmotionState.dead))
            Show(EmotionState.chill);
    }

    /// <summary>Changes the icon to that of <see cref="state"/>.</summary>
    protected virtual void Show(EmotionState previous)
    {
        Trigger(emotionAnim, previous);
        ShowOnMarker(previous);
    }

    protected virtual void ShowFriendliness()
    {
        emotionAnim.OrNull()?.SetBool("isFriendly", isFriendlyToPlayer);
        guiMarker.OrNull()?.anim.OrNull()?.SetBool("isFriendly", isFriendlyToPlayer);
    }

    void ShowOnMarker(EmotionState previous)
    {
        if (guiMarker == null)
            return;
        // Chill, searching and dead show nothing at the edge of the screen.
        guiMarker.markerActive = state is not (EmotionState.chill or EmotionState.searching or EmotionState.dead);
        if (!guiMarker.markerActive)
            guiMarker.disableMarker();
        Trigger(guiMarker.anim, previous);
    }

    // Of two changes in one frame, only the later may count.
    void Trigger(Animator? icon, EmotionState previous)
    {
        // A trigger waits until the animator takes it. Going from chill to aggro and back within a
        // frame would leave both waiting, so the older one is cleared. Clearing comes first
        // because both moods may share a trigger, as searching and dead do.
        icon.OrNull()?.ClearTrigger(TriggerOf(previous));
        icon.OrNull()?.SetTrigger(TriggerOf(state));
    }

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
