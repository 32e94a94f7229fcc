using Varno.Game.Player.Cameras;
using Varno.Game.Session.Widgets;

namespace Varno.Game.Missions.Ending;

/// <summary>
/// The end of the story: a full-screen canvas whose animation flies the camera over the city and rolls the credits.
/// It sits on the child screen of a <see cref="ChildCanvasEnabler"/>; what happens when is the animation's to say,
/// through the events it raises on <see cref="EndAnimCallbacks"/>.
/// </summary>
public sealed class EndAnimCanvas : Behaviour
{
    public const string AnimationName = "EndAnimation";

    public static EndAnimCanvas? shared
    {
        get => LocalMissions.Current.endAnim;
        private set => LocalMissions.Current.endAnim = value;
    }

    public bool shouldShowAnim;
    public Animator? endSequenceAnimator { get; private set; }
    public ChildCanvasEnabler canvEnable { get; private set; } = null!;
    public Action? postCompleteAction;
    EndAnimCallbacks? callbacks;

    public void startEndSequence(Action? postAction)
    {
        if (LerpFollowTarget.shared != null)
            LerpFollowTarget.shared.uiCam.Enabled = false;
        shouldShowAnim = true;
        postCompleteAction = postAction;
        canvEnable.setShouldShow(true);
    }

    public void hideScreen()
    {
        shouldShowAnim = false;
        canvEnable.setShouldShow(false);
    }

    /// <summary>Stops the sequence wherever it has got to, without the mission's action.</summary>
    public void cancelEndAnim()
    {
        CinematicCamera.shared.OrNull()?.turnOff();
        if (callbacks != null)
            callbacks.WithdrawAllAreas();
        hideScreen();
    }

    protected override void OnCreate()
    {
        shared = this;
        var animation = Object.Find(AnimationName);
        if (animation != null)
            (endSequenceAnimator, callbacks) = (animation.Get<Animator>(), animation.Get<EndAnimCallbacks>());
        canvEnable = Object.Parent!.Require<ChildCanvasEnabler>();
    }

    protected override void OnEnable()
    {
        if (shouldShowAnim && endSequenceAnimator != null)
            endSequenceAnimator.SetTrigger("endPlay");
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
