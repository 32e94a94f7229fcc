/*
 * Keeps a working copy of the player's options, which the properties and setters change at once
 * and the rest of the controls read directly. The save sees those changes only when
 * savePreferences leads to StorePreferences, which hands it a fresh copy. In the other direction
 * FollowSaveSlot, called at the start of each frame, reloads everything when the save's record is
 * no longer the one remembered in savedOptions. Key bindings are not copied: the table is shared
 * with the save.
 */
using Varno.Game.Input;
using Varno.Game.Platform.Helpers;
using Varno.Game.Platform.Saving;
using Varno.Game.Platform.Saving.Records;

namespace Varno.Game.Input.Controls;

// The player's options. No setter saves: whoever changes them calls savePreferences when done.
public sealed partial class GameControls
{
    /// <summary>The same table that the save holds.</summary>
    public PCKeyBindings keyBindings = new();

    /// <summary>
    /// Defaults serve until a save is loaded. Loading and resetting replace the whole object.
    /// </summary>
    ControlsPreferences options = new();
    ControlsPreferences? savedOptions; // the save's record that the options last came from or went to

    /// <summary>
    /// These return references into the current options object, so a caller can write through them
    /// without a setter. Don't hold on to one: after loadPreferences or resetPreferences it points
    /// into the discarded object.
    /// </summary>
    public ref bool aimToggleModeOn => ref options.aimToggleModeOn;
    public ref bool runToggleModeOn => ref options.runToggleModeOn;
    public ref bool faatToggleOn => ref options.faatToggleOn;
    public ref bool faataToggleOn => ref options.faataToggleOn;
    public ref bool planarVisualisationOn => ref options.planarVisualisationOn;
    public ref bool gamepadLockOn => ref options.gamepadLockOn;
    public ref bool mouseWheelRotateOn => ref options.mouseWheelRotateOn;
    public ref bool crouchRunSwapOn => ref options.crouchRunSwapOn;
    public ref bool aimDownLinesOn => ref options.aimDownLinesOn;
    public ref bool aimHeightArrowsOn => ref options.aimHeightArrowsOn;
    public ref bool aimWorldLockOn => ref options.aimWorldLockOn;
    public ref bool laserToggleOff => ref options.laserToggleOff;
    public ref bool locatorToggleOff => ref options.locatorToggleOff;
    public ref bool fastAimGrenadeOn => ref options.fastAimGrenadeOn;
    public ref bool fastAimFixedArcOn => ref options.fastAimFixedArcOn;
    public ref bool aimAndGrenadeSwapped => ref options.aimAndGrenadeSwapped;
    public ref bool alwaysAimAtGround => ref options.alwaysAimAtGround;
    public ref float zoomLevel => ref options.zoomLevel;
    public ref float faataDistance => ref options.faataDistance;
    public ref float cameraDistanceRatioXZ => ref options.cameraDistanceRatioXZ;
    public ref float cameraDistanceRatioY => ref options.cameraDistanceRatioY;
    public ref float cameraDistanceMax => ref options.cameraDistanceMax;
    public ref float worldLockModeSensitivity => ref options.worldLockModeSensitivity;
    public ref float aimSensitivityGamePad => ref options.aimSensitivityGamePad;

    public void loadPreferences()
    {
        savedOptions = GameSaveManager.Instance.GetControlsPreferences();
        // The copy keeps unsaved changes out of the save's own record.
        options = savedOptions.Copy();
        keyBindings = GameSaveManager.Instance.GetPCKeyBindings();
        // The value is already in place. The call is made to pass it on to the player's field of
        // view, which reading the option alone would not do.
        setZoomLevel(zoomLevel);
    }

    /// <summary>
    /// StorePreferences is handed over as a callback to the autosave check, so do not count on the
    /// options being stored by the time this returns.
    /// </summary>
    public void savePreferences() => Run(StaticMethods.checkAutoSaveProgressBeforeContinuing(StorePreferences));

    public void resetPreferences()
    {
        // Only the options go back to their defaults. The key bindings stay as they are, though
        // savePreferences stores both.
        options = new();
        savePreferences();
    }

    public void resetKeyBindings()
    {
        // The save keeps the old table until StorePreferences hands it this one.
        keyBindings = new();
        savePreferences();
    }

    public void setAimToggle(bool mode)
    {
        aimToggleModeOn = mode;
        // Leaving toggle mode also drops an aim that is latched, which would otherwise stay on
        // until the next UpdateAiming. Entering the mode latches nothing.
        aimToggle &= mode;
    }

    public void setRunToggle(bool mode)
    {
        runToggleModeOn = mode;
        runToggle &= mode;
    }

    /// <summary>
    /// The option is stored in the negative, so switching the laser on writes false.
    /// </summary>
    public void setLaserToggle(bool on) => laserToggleOff = !on;

    public void setLocatorToggle(bool on)
    {
        locatorToggleOff = !on;
        PlayerAtTheControls.HideLocator(on);
    }

    public void setPlanarVisualisationToggle(bool mode) => planarVisualisationOn = mode;

    public void setZoomLevel(float value)
    {
        zoomLevel = value;
        PlayerAtTheControls.FieldOfView(value);
    }

    public void setFaatToggle(bool on) => faatToggleOn = on;

    public void setFaataToggle(bool on) => faataToggleOn = on;

    public void setGamepadLockToggle(bool on) => gamepadLockOn = on;

    public void setMouseWheelRotateToggle(bool on) => mouseWheelRotateOn = on;

    public void setCrouchRunSwapToggle(bool on) => crouchRunSwapOn = on;

    public void setAimDownLinesToggle(bool on) => aimDownLinesOn = on;

    public void setAimHeightArrowsToggle(bool on) => aimHeightArrowsOn = on;

    public void setAimWorldLockToggle(bool on) => aimWorldLockOn = on;

    public void setFastAimGrenadeToggle(bool on) => fastAimGrenadeOn = on;

    public void setFastAimFixedArcToggle(bool on) => fastAimFixedArcOn = on;

    public void setAimNadeSwapToggle(bool on) => aimAndGrenadeSwapped = on;

    public void setAimAtGround(bool on) => alwaysAimAtGround = on;

    public void setAimSensitivityGamePad(float value) => aimSensitivityGamePad = value;

    public void setFaataDistance(float value) => faataDistance = value;

    public void setCameraDistanceXZ(float value) => cameraDistanceRatioXZ = value;

    public void setCameraDistanceY(float value) => cameraDistanceRatioY = value;

    public void setCameraDistanceMax(float value) => cameraDistanceMax = value;

    public void setWorldLockModeSensitivity(float value) => worldLockModeSensitivity = value;

    void StorePreferences()
    {
        // A second copy is made so that later changes to options do not reach the record given to
        // the save. Remembering it in savedOptions lets FollowSaveSlot recognise the record as its
        // own and not reload.
        savedOptions = options.Copy();
        GameSaveManager.Instance.SetControlsPreferences(savedOptions);
        GameSaveManager.Instance.SetPCKeyBindings(keyBindings);
        // Requested last, once both the options and the bindings have been handed over.
        GameSaveManager.Instance.RequestAutoSave();
    }

    // The controls are there before the save is, and outlive a change of slot.
    void FollowSaveSlot()
    {
        // IsLoaded is tested before the save's record is asked for. As savedOptions starts as
        // null, the first loaded save is taken up too. A reload discards changes that were not
        // stored.
        if (GameSaveManager.IsLoaded && GameSaveManager.Instance.GetControlsPreferences() != savedOptions)
            loadPreferences();
    }
}
