/*
 * Picks a glyph sheet by the type name of the controller in use and writes it to the Label beside
 * it. On creation the component removes itself if its platform setting doesn't apply. Otherwise
 * its first run sets the style once and subscribes to the identity and controller events, and each
 * handler works the style out afresh. Destruction takes the same four subscriptions back.
 */
using Varno.Game.Input.OnScreen;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Pads;

namespace Varno.Game.Platform.Localisation;

/// <summary>Gives the label on its object the glyphs of the controller in use.</summary>
public sealed class PLL_HyperTextStyleSetter_ActiveController : Behaviour
{
    public sealed record ControllerNameToStyleMap(string _strControllerName, GlyphSheet _cStyleToApply);

    public PLL_Enums.Platform m_PlatformToCheckFor;
    public PLL_Enums.ApplySettingsIf m_ApplyStyleIf;

    /// <summary>The first entry serves any controller that is not listed.</summary>
    public ControllerNameToStyleMap[] m_ControllerNameToStyleMapping = [];

    static PL_IdentityManager Identity => PLManager.Current.IdentityManager;

    public void SetStyleOnHyperTextFromActiveControllerName()
    {
        string? name = ActiveControllerName();
        // The name is null when no controller is connected, which normally matches no entry and
        // leaves the choice to the fallbacks below.
        var entry = Array.Find(m_ControllerNameToStyleMapping, entry => entry._strControllerName == name);
        var touchStyle = PL_InputManager.GetJoypad().IsTouch ? TouchControllerStyle.Instance.OrNull()?.Style : null;
        // A listed controller comes first, then the touch style if the joypad is a touch one, then
        // entry 0. The mapping therefore needs at least one entry: an empty array throws when
        // neither of the others gives a sheet.
        Require<Label>().Glyphs =
            entry?._cStyleToApply ?? touchStyle ?? m_ControllerNameToStyleMapping[0]._cStyleToApply;
    }

    protected override void OnCreate()
    {
        if (PLL_Enums.PlatformMatchesAndShouldApplySettings(m_PlatformToCheckFor, m_ApplyStyleIf))
            return;
        Enabled = false;
        DestroyComponent();
    }

    protected override void OnFirstRun()
    {
        SetStyleOnHyperTextFromActiveControllerName();
        Identity.Event_OnIdentityManagerStateChanged += OnStateChanged;
        Identity.PC_Event_OnActiveControllerSwapped += OnSwapped;
        Identity.ControllerManager.Event_OnControllerWasConnected += OnPlugged;
        Identity.ControllerManager.Event_OnControllerWasDisconnected += OnPlugged;
    }

    /// <summary>
    /// Each subscription needs its counterpart here, or the events would go on calling a destroyed
    /// component. Removing a handler that was never added does nothing, so a component dropped
    /// before its first run can pass through too.
    /// </summary>
    protected override void OnDestroy()
    {
        Identity.Event_OnIdentityManagerStateChanged -= OnStateChanged;
        Identity.PC_Event_OnActiveControllerSwapped -= OnSwapped;
        Identity.ControllerManager.Event_OnControllerWasConnected -= OnPlugged;
        Identity.ControllerManager.Event_OnControllerWasDisconnected -= OnPlugged;
    }

    static string? ActiveControllerName()
    {
        var controllers = Identity.ControllerManager;
        if (controllers.GetConnectedControllerCount() == 0)
            return null;
        // The joypad in use may not be a valid controller, and then the first connected one gives
        // the name. The count test above ensures that index 0 exists.
        var pad = PL_InputManager.GetJoypad();
        return controllers.GetConnectedControllerTypeName(
            pad.IsValid() ? pad : controllers.GetConnectedControllerIDAtIndexInList(0)
        );
    }

    void OnStateChanged(PL_IdentityManager identity, PL_IdentityManager.EState previous) =>
        SetStyleOnHyperTextFromActiveControllerName();

    void OnSwapped(PL_IdentityManager identity, JoypadState from, JoypadState to) =>
        SetStyleOnHyperTextFromActiveControllerName();

    void OnPlugged(JoypadState controller) => SetStyleOnHyperTextFromActiveControllerName();
}
