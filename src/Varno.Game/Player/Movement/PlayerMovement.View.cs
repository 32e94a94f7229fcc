using Varno.Game.Input;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Wheel;
using Varno.Game.Session;

namespace Varno.Game.Player.Movement;

public sealed partial class PlayerMovement
{
    /// <summary>The view, 1 to 8, that input is read in. It catches up with the camera when the input changes.</summary>
    public int cameraPos = 1;

    /// <summary>The view that the camera shows or is turning to.</summary>
    public int storedCameraPos = 1;

    public void setCameraPos(int pos) => cameraPos = storedCameraPos = pos;

    public Vector3 getXDirectionReference() => Views.Right(cameraPos);

    public Vector3 getZDirectionReference() => Views.Ahead(cameraPos);

    void listenForCamera()
    {
        var (clockwise, anticlockwise) = (Controls.begunClockwiseCamera(), Controls.begunAntiClockwiseCamera());
        if ((!clockwise && !anticlockwise) || WeaponWheelCanvas.isShowing || PlayState.AMenuScrolls)
            return;
        storedCameraPos = Views.Turned(storedCameraPos, (clockwise ? 1 : 0) - (anticlockwise ? 1 : 0));
        if (onBike || ScreensShown.Include(Shown.Map))
            cameraPos = storedCameraPos;
        MainCameraController.controller.OrNull()?.setCameraInteger(storedCameraPos);
        MainCameraController.controller.OrNull()?.setCameraClockWise(anticlockwise);
    }
}
