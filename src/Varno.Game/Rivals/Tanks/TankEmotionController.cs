/*
 * Keeps one mood and shows it in two places, the icon's animator and the marker on the screen.
 * OnCreate finds the icon under the parent, and OnFirstRun asks the marker manager for a marker,
 * which starts inactive. The named setters all pass through setState, which fires the same trigger
 * on both animators and turns the marker on or off. TankDamage writes the remaining lives to the
 * health bar found here.
 */
using Varno.Game.AI.Factions;
using Varno.Game.Hud.Markers;

namespace Varno.Game.Rivals.Tanks;

/// <summary>A walking machine's mood: the icon over it, its screen marker and, on the spider tank, its health bar.</summary>
public sealed class TankEmotionController : Behaviour
{
    public const string MarkerName = EmotionalController.MarkerName;
    public const string HealthBarName = "HealthBarGroup";

    /// <summary>
    /// Read in OnFirstRun to choose the marker type, so it must be set before then; a mini gets no
    /// health bar.
    /// </summary>
    public bool isLogicMini;
    public Animator? emotionAnim;
    public EmotionState state;
    public GuiMarker? guiMarker;
    public Animator? healthBarAnim;

    protected override void OnCreate() => emotionAnim = Object.Parent.OrNull()?.Find(MarkerName)?.Get<Animator>();

    protected override void OnFirstRun()
    {
        var type = isLogicMini ? OnScreenMarkerType.logicMini : OnScreenMarkerType.maxLogic;
        guiMarker = OnScreenMarkerManager.manager.OrNull()?.addMarkerType(type, Object);
        if (guiMarker == null)
            return;
        guiMarker.markerActive = false;
        if (!isLogicMini)
            healthBarAnim = guiMarker.Object.Find(HealthBarName)?.Get<Animator>();
    }

    protected override void OnDestroy()
    {
        // Removes only a marker that was really added, by the same Object it was added under.
        if (guiMarker != null)
            OnScreenMarkerManager.manager.OrNull()?.removeMarker(Object);
    }

    public void setChill() => setState(EmotionState.chill);

    public void setSearching() => setState(EmotionState.searching);

    public void setScanning() => setState(EmotionState.scanning);

    public void setAggro() => setState(EmotionState.aggro);

    public void setProtective() => setState(EmotionState.protective);

    public void setSpotting() => setState(EmotionState.spotting);

    public void setDead() => setState(EmotionState.dead);

    public void setState(EmotionState nextState)
    {
        // Without an icon animator the state does not change and the marker stays as it was. A
        // repeated mood is dropped so that its trigger does not fire twice.
        if (emotionAnim == null || nextState == state)
            return;
        state = nextState;
        string trigger = TriggerOf(nextState);
        emotionAnim.SetTrigger(trigger);
        if (guiMarker == null)
            return;
        // Aggro, for example, turns the marker on, while chill and dead turn it off.
        guiMarker.markerActive = nextState is not (EmotionState.chill or EmotionState.dead);
        if (!guiMarker.markerActive)
            guiMarker.disableMarker();
        guiMarker.anim.OrNull()?.SetTrigger(trigger);
    }

    /// <summary>
    /// A mood without an arm of its own plays "Dead", so a new EmotionState needs one here.
    /// </summary>
    static string TriggerOf(EmotionState state) =>
        state switch
        {
            EmotionState.chill => "Chill",
            EmotionState.searching => "Searching",
            EmotionState.aggro => "Aggro",
            EmotionState.protective => "Protective",
            EmotionState.spotting => "Spotting",
            EmotionState.scanning => "Scanning",
            _ => "Dead",
        };
}
