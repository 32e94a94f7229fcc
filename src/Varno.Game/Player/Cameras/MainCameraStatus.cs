/*
 * Copies the animator's transition state into the local player's record each frame, so a value
 * written through setBusy or setNoLongerBusy lasts only until the next OnFrame overwrites it.
 */
namespace Varno.Game.Player.Cameras;

/// <summary>Tells whether the camera is turning from one view to another.</summary>
public sealed class MainCameraStatus : Behaviour
{
    public static bool busyAnimating
    {
        get => LocalPlayer.Current.cameraBusyAnimating;
        set => LocalPlayer.Current.cameraBusyAnimating = value;
    }

    Animator animator = null!;

    public void setBusy() => busyAnimating = true;

    public void setNoLongerBusy() => busyAnimating = false;

    protected override void OnCreate() => animator = Require<Animator>();

    protected override void OnFrame() => busyAnimating = animator.IsInTransition();
}
