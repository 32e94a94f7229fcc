using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Service;

namespace Varno.Game.Platform;

/// <summary>
/// This machine's game service and the back end it runs, its way to its texts, its stack of open menus with the module that works them, the autosave's state and the
/// frame's hooks. The world holds them, so none outlives it, nor any subscription to a hook.
/// </summary>
public sealed class LocalPlatform : WorldSystem<LocalPlatform>
{
    public Nimbrook.BackEnd serviceBackEnd;
    public Nimbrook.Platform? service;
    public LocalizableStrings? strings;
    public PLManager.EAutoSaveStatus autoSaveStatus = PLManager.EAutoSaveStatus.Idle;

    public readonly List<PLUI_MenuController> activeMenus = [];
    public PLUI_InputModule? inputModule;
    public int cancelTakenInFrame = -1;

    // The pad records of the mouse and keys and of the on-screen pad, which the controls fill, and whether a key is
    // being bound, which takes the menus' navigation.
    public JoypadState mouseAndKeys = JoypadState.MouseAndKeys;
    public Func<JoypadState>? touchPad;
    public bool keyBindingEdited;

    // The frame's hooks, before and after every other behaviour's step.
    public Action? preStart;
    public Action? preFixedUpdate;
    public Action? preUpdate;
    public Action? preLateUpdate;
    public Action? postAwake;
    public Action? postStart;
    public Action? postFixedUpdate;
    public Action? postUpdate;
    public Action? postLateUpdate;
}
