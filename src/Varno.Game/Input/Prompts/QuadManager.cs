using Varno.Game.Input.Controls;
using Varno.Game.Input.OnScreen;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Platform.Singletons;
using static Varno.Game.Platform.Pads.PL_InputManager;

namespace Varno.Game.Input.Prompts;

/// <summary>
/// Keeps the pictures of controls in texts up to date. The glyph class "action_use" shows whatever uses things on the
/// device in hand, and "bound_use" the key that is bound to it; likewise for every <see cref="V77_KeyAction"/>. There are
/// also "action_" classes for aim, fire, pause and back. The words on the keys' caps are the current language's, so
/// a change of language draws the sheet anew.
/// </summary>
public sealed class QuadManager : SingletonBehaviour<QuadManager>
{
    static readonly V77_KeyAction[] Actions = Enum.GetValues<V77_KeyAction>();

    public GlyphSheet activeStyleSheet = null!;

    readonly Key[] shownKeys = new Key[Actions.Length];
    (
        InputDevice Device,
        bool CrouchSwap,
        bool AimSwap,
        PL_LocalisationManager.ESupportedLanguages? Language
    ) shownLayout;

    public static QuadManager? shared => Instance;

    static GameControls Controls => GameControls.controls;

    /// <summary>The markup that shows an action's control on the device in hand.</summary>
    public static string Prompt(V77_KeyAction action) => $"<quad class=\"action_{NameOf(action)}\">";

    /// <summary>The markup that shows an action's key, whatever the device in hand.</summary>
    public static string BoundKey(V77_KeyAction action) => $"<quad class=\"bound_{NameOf(action)}\">";

    public void initActionsFromKeyBindings(PCKeyBindings bindings)
    {
        foreach (var action in Actions)
            setActionToKey(action, bindings.getKeyCodeForAction(action));
        Show("aim", Picture(Controls.AimButton), Picture(Key.Mouse1));
        Show("fire", Picture(EJoyPadButtons.Shoulder_Right_Bottom), Picture(Key.Mouse0));
        Show("pause", Picture(EJoyPadButtons.Pause), Picture(Key.Escape));
        Show("back", Picture(EJoyPadButtons.Cancel), Picture(Key.Escape));
    }

    public void setActionToKey(V77_KeyAction action, Key keyCode)
    {
        shownKeys[(int)action] = keyCode;
        setQuadSprite($"bound_{NameOf(action)}", Picture(keyCode));
        // Swapped, the run key crouches and the crouch key runs: the crouch tip named C to one whose C ran.
        var does = Controls.crouchRunSwapOn ? SwappedWith(action) ?? action : action;
        Show(NameOf(does), Picture(Controls.PadButtonFor(does)), Picture(keyCode));
    }

    public void setQuadSprite(string className, Sprite? newSprite) => activeStyleSheet[className] = newSprite;

    protected override void OnLateFrame()
    {
        var language = PL_LocalisationManager.Instance.OrNull()?.CurrentLanguage;
        if (language != shownLayout.Language)
            activeStyleSheet.Redraw();
        var layout = (
            PL_InputManager.Instance!.LastUsedDevice,
            Controls.crouchRunSwapOn,
            Controls.aimAndGrenadeSwapped,
            language
        );
        bool stale = layout != shownLayout;
        foreach (var action in Actions)
            stale |= shownKeys[(int)action] != Controls.keyBindings.getKeyCodeForAction(action);
        shownLayout = layout;
        if (stale)
            initActionsFromKeyBindings(Controls.keyBindings);
    }

    static string NameOf(V77_KeyAction action) => Lower(action)[1..];

    static V77_KeyAction? SwappedWith(V77_KeyAction action) =>
        action switch
        {
            V77_KeyAction.eCrouch => V77_KeyAction.eRun,
            V77_KeyAction.eRun => V77_KeyAction.eCrouch,
            _ => null,
        };

    static string Lower(Enum name) => name.ToString().ToLowerInvariant();

    void Show(string action, Sprite? onPad, Sprite? onKeys) =>
        setQuadSprite($"action_{action}", shownLayout.Device == InputDevice.MouseAndKeys ? onKeys : onPad);

    Sprite? Picture(Key key) => activeStyleSheet[$"key_{Lower(key)}"];

    Sprite? Picture(EJoyPadButtons button)
    {
        var touch = shownLayout.Device == InputDevice.Touch ? TouchControllerStyle.Instance.OrNull()?.Style : null;
        return (touch ?? activeStyleSheet)[$"btn_{Lower(button)}"];
    }
}
