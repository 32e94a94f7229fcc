using Varno.Game.Platform;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Pads;

namespace Varno.Game.Platform.Overlays;

public sealed partial class PLUI_ButtonHelpBar
{
    public SceneObject m_Canvas = null!;
    public Label m_NavigationText = null!;
    public Label m_ConfirmText = null!;
    public Label m_CancelText = null!;
    public Label m_BackText = null!;
    public Label m_CustomText = null!;
    public Label m_UsernameAndPickerText = null!;

    HelperBarStackFrame? m_cLastTopOfStack;
    EDisplayFlags dynamicFlags;
    bool showsPad;

    /// <summary>Shows further items until the top request changes.</summary>
    public void AddButtonsDynamic(EDisplayFlags eDynamicFlags)
    {
        dynamicFlags |= eDynamicFlags;
        SetHelpBarItemLocalisedText();
    }

    public void RemoveButtonsDynamic(EDisplayFlags eDynamicFlags)
    {
        dynamicFlags &= ~eDynamicFlags;
        SetHelpBarItemLocalisedText();
    }

    public void SetHelpBarItemLocalisedText()
    {
        var flags = GetDisplayFlagsOfDisplayedBar();
        m_Canvas.SetActive(flags != EDisplayFlags.NoOptionsSet);
        flags |= dynamicFlags;
        Set(
            m_NavigationText,
            EDisplayFlags.Navigation,
            Hint("ID_NAVIGATE", "stk_primary stk_dpad", "key_uparrow key_downarrow")
        );
        Set(m_ConfirmText, EDisplayFlags.Confirm, Hint("ID_CONFIRM", "btn_confirm", "key_return"));
        Set(m_CancelText, EDisplayFlags.Cancel, Hint("ID_CANCEL", "btn_cancel", "key_escape"));
        Set(m_BackText, EDisplayFlags.Back, Hint("ID_BACK", "btn_cancel", "key_escape"));
        Set(m_CustomText, EDisplayFlags.Custom, Top?.CustomText?.Invoke());
        Set(m_UsernameAndPickerText, EDisplayFlags.UserName, UserName());

        void Set(Label item, EDisplayFlags flag, string? text)
        {
            item.Object.SetActive(flags.HasFlag(flag) && text != null);
            item.Text = text ?? "";
        }
    }

    protected override void OnLateFrame()
    {
        var usesPad = PLManager.Current.InputManager.LastUsedDevice == InputDevice.Pad;
        if (Top == m_cLastTopOfStack && usesPad == showsPad)
            return;
        if (Top != m_cLastTopOfStack)
            dynamicFlags = default;
        (m_cLastTopOfStack, showsPad) = (Top, usesPad);
        SetHelpBarItemLocalisedText();
    }

    static string? UserName()
    {
        var user = PLManager.Current.ActiveUser;
        return user.IsValid() ? PLManager.Current.IdentityManager.UserManager.GetUserDisplayName(user) : null;
    }

    /// <summary>"glyph text", or "glyph / glyph text" for the two ways to move.</summary>
    string Hint(string textId, string padGlyphs, string keyGlyphs)
    {
        var glyphs = (showsPad ? padGlyphs : keyGlyphs).Split(' ').Select(PLUI_InputIconUtils.Tag);
        return $"{string.Join(" / ", glyphs)} {LocalizableStrings.Get(textId)}";
    }
}
