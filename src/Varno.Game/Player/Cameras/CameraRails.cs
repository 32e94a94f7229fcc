using Varno.Game.Player.Movement;

namespace Varno.Game.Player.Cameras;

/// <summary>Moves its child "1" along an animated path, for the camera to follow.</summary>
public sealed class CameraRails : Behaviour
{
    const float PanTime = 20; // seconds

    public static CameraRails? shared
    {
        get => LocalPlayer.Current.cameraRails;
        private set => LocalPlayer.Current.cameraRails = value;
    }

    public void startPan1() => Require<Animator>().SetTrigger("pan1");

    public void startFollowingPan1() =>
        PlayerRotation.current.OrNull()?.temporarilyUseCinematicCameraObject(Object.At("1"), PanTime);

    protected override void OnCreate() => shared = this;
}
