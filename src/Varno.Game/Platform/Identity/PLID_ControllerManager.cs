/*
 * Rebuilds the list of usable controllers whenever FromPLManager_Update runs, and lets
 * PresenceList compare it with the previous list to raise the two events. The getters read the
 * list of the latest update, so an index holds good only until the next one.
 */
using Varno.Game.Input.OnScreen;
using Varno.Game.Platform.Service;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Identity;

/// <summary>Lists the connected pads, then the mouse-and-keys controller, and says when one comes or goes.</summary>
public sealed class PLID_ControllerManager : SingletonBehaviour<PLID_ControllerManager>
{
    readonly PresenceList<JoypadState> controllers = new();

    public event Action<JoypadState>? Event_OnControllerWasConnected;
    /// <summary>
    /// Passes the snapshot from the previous list, the last one in which the controller appeared.
    /// </summary>
    public event Action<JoypadState>? Event_OnControllerWasDisconnected;

    public bool HasMouseAndKeyboardControl { get; set; } = true;

    public static string Platform_GetControllerTypeNameFromID(JoypadState controller) =>
        controller.IsMouseAndKeys || controller.IsTouch ? "Touch" : $"NB Joypad {controller.index}";

    public uint GetConnectedControllerCount() => (uint)controllers.Current.Count;

    /// <summary>
    /// Throws when the index is not below GetConnectedControllerCount.
    /// </summary>
    public JoypadState GetConnectedControllerIDAtIndexInList(uint index) => controllers.Current[(int)index];

    public string GetConnectedControllerTypeName(JoypadState controller) =>
        Platform_GetControllerTypeNameFromID(controller);

    public void FromPLManager_Update(bool bForceFullValidation)
    {
        var connected = controllers.BeginUpdate();
        foreach (var pad in Nimbrook.joypads)
            if (pad.connected)
                connected.Add(new() { State = pad });
        // Added without a check, so after an update the count is at least one even with no pads.
        connected.Add(LocalPlatform.Current.mouseAndKeys);
        controllers.Report(bForceFullValidation, Event_OnControllerWasConnected, Event_OnControllerWasDisconnected);
    }
}
