namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved control options of one slot.</summary>
public sealed class ControlsPreferences
{
    public bool aimToggleModeOn = true;
    public bool runToggleModeOn = true;
    public bool faatToggleOn; // fast aim tests the whole line of fire
    public bool faataToggleOn; // fast aim reaches further as the stick tilts
    public bool planarVisualisationOn;
    public bool gamepadLockOn; // movement in steps of 0.5
    public bool mouseWheelRotateOn;
    public bool crouchRunSwapOn;
    public bool aimDownLinesOn;
    public bool aimHeightArrowsOn = true;
    public bool aimWorldLockOn;
    public bool laserToggleOff;
    public bool locatorToggleOff = true;
    public bool fastAimGrenadeOn = true;
    public bool fastAimFixedArcOn = true;
    public bool aimAndGrenadeSwapped = true;
    public bool alwaysAimAtGround;

    // The bounds are a few times those of the controls screen, which cannot reach beyond them.
    [Within(1, 45)]
    public float zoomLevel = 7; // field of view, degrees

    [Within(0.5, 100)]
    public float faataDistance = 15; // metres from the player to the fast-aim point

    [Within(0, 2)]
    public float cameraDistanceRatioXZ = 0.5f;

    [Within(0, 2)]
    public float cameraDistanceRatioY = 0.5f;

    [Within(0, 1000)]
    public float cameraDistanceMax = 100; // metres

    [Within(0.01, 100)]
    public float worldLockModeSensitivity = 1;

    [Within(1, 1000)]
    public float aimSensitivityGamePad = 100;

    public ControlsPreferences Copy() => (ControlsPreferences)MemberwiseClone();
}
