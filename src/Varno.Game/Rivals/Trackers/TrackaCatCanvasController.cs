/*
 * Passes named triggers and flags to the alert panel's animator. Code without a reference to the
 * panel calls the static Announce, which goes through the shared controller, while BannerCue
 * events reach the same setAnimationTrigger by way of the listener made in OnCreate.
 */
using Varno.Game.Events;

namespace Varno.Game.Rivals.Trackers;

/// <summary>The HUD's alert panel, which announces cats, nemeses, the police and restricted areas.</summary>
public sealed class TrackaCatCanvasController : Behaviour
{
    public static TrackaCatCanvasController? controller
    {
        get => LocalRivals.Current.trackerCanvas;
        private set => LocalRivals.Current.trackerCanvas = value;
    }

    public Animator canvasAnimator { get; private set; } = null!;

    /// <summary>Does nothing in a scene without the panel.</summary>
    public static void Announce(string trigger) => controller.OrNull()?.setAnimationTrigger(trigger);

    public void setAnimationTrigger(string trigger) => canvasAnimator.OrNull()?.SetTrigger(trigger);

    public void setAnimationBool(string name, bool value) => canvasAnimator.OrNull()?.SetBool(name, value);

    protected override void OnCreate()
    {
        controller = this;
        canvasAnimator = Require<Animator>();
        GameEvents<BannerCue>.Listen(this, cue => setAnimationTrigger(cue.Trigger));
    }

    protected override void OnDestroy()
    {
        // Clears the shared reference only if it is still this panel's, so a successor that has
        // already registered stays reachable.
        if (ReferenceEquals(controller, this))
            controller = null;
    }
}
