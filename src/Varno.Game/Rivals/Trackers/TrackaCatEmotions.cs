/*
 * Keeps the cat's current mood and plays it on two animators, the one over its head and the one of
 * its screen marker. Changes go through setState, and TrackaCat reads currentState to decide
 * whether a cat without a target may return to its player.
 */
using Varno.Game.Hud.Markers;

namespace Varno.Game.Rivals.Trackers;

/// <summary>Shows the cat's mood over its head and on its screen marker.</summary>
public sealed class TrackaCatEmotions : Behaviour
{
    public const string MarkerName = "EmotionalMarker";

    public TrackaCatEmotionState currentState = TrackaCatEmotionState.chill;
    public GuiMarker? guiMarker;
    public bool shouldHideEmotionMarker;

    public Animator? emotionAnim { get; private set; }

    public void startGuiMarker() =>
        guiMarker = OnScreenMarkerManager.manager.OrNull()?.addMarkerType(OnScreenMarkerType.cat, Object);

    public void tryManuallyRemoveGuiMarker()
    {
        if (guiMarker != null)
            OnScreenMarkerManager.manager.OrNull()?.removeMarker(Object);
    }

    public void setState(TrackaCatEmotionState next)
    {
        // Repeating a mood fires no second trigger. Without the animator over the head the mood
        // itself doesn't change either.
        if (emotionAnim == null || next == currentState)
            return;
        currentState = next;
        var trigger = next switch
        {
            TrackaCatEmotionState.spotting => "Spotting",
            TrackaCatEmotionState.scanning => "Scanning",
            TrackaCatEmotionState.scared => "Scared",
            _ => "Chill",
        };
        emotionAnim.SetTrigger(trigger);
        guiMarker.OrNull()?.anim.OrNull()?.SetTrigger(trigger);
    }

    public void setSpotting() => setState(TrackaCatEmotionState.spotting);

    public void setScanning() => setState(TrackaCatEmotionState.scanning);

    public void setScared() => setState(TrackaCatEmotionState.scared);

    public void setChill() => setState(TrackaCatEmotionState.chill);

    protected override void OnCreate() => emotionAnim = Object.Find(MarkerName)?.Get<Animator>();

    protected override void OnFirstRun()
    {
        // The flag is read just this once, so setting it later hides nothing; a marker already
        // made has to go through tryManuallyRemoveGuiMarker.
        if (!shouldHideEmotionMarker)
            startGuiMarker();
    }

    protected override void OnDestroy() => OnScreenMarkerManager.manager.OrNull()?.removeMarker(Object);
}
