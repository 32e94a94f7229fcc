using Varno.Game.Session.Pause;

namespace Varno.Game.Session.Popups;

/// <summary>A message over a menu, with one button. Another that comes while it shows is dropped.</summary>
public sealed class MenuToast : Behaviour
{
    const float LongestWait = 20; // real seconds

    public static MenuToast? shared
    {
        get => LocalSession.Current.toast;
        private set => LocalSession.Current.toast = value;
    }

    public SceneObject dialog = null!;
    public Label toastText = null!;

    Action? dismissAction;

    public bool showing => dialog.IsActiveSelf;

    /// <summary>Shows the message as soon as a scene with a toast is up; run it on an object that outlives scenes.</summary>
    public static IEnumerator tryWaitTillAvailableToShow(string msgToDisplay, Action? postAction)
    {
        var deadline = Clock.RealTime + LongestWait;
        while (shared == null && Clock.RealTime <= deadline)
            yield return null;
        shared.OrNull()?.showToastWithMessageAndPostAction(msgToDisplay, postAction);
    }

    public void showToastWithMessageAndPostAction(string msgToDisplay, Action? postAction)
    {
        if (showing)
            return;
        (toastText.Text, dismissAction) = (msgToDisplay, postAction);
        dialog.SetActive(true);
        GamePauseController.controller.OrNull()?.pauseForObserver(this);
    }

    public void hideToast()
    {
        dismissAction?.Invoke();
        dismissAction = null;
        dialog.SetActive(false);
        GamePauseController.controller.OrNull()?.resumeForObserver(this);
    }

    protected override void OnCreate() => shared = this;
}
