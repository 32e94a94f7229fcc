using Varno.Game.Platform;
using Varno.Game.Platform.Dialogs;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Overlays;

/// <summary>
/// The strip of hints under a menu, in the glyphs of the device in use. Screens push what they want shown and the top
/// request wins; a dialog's stays above any screen's.
/// </summary>
public sealed partial class PLUI_ButtonHelpBar : SingletonBehaviour<PLUI_ButtonHelpBar>
{
    public delegate string fnGetCustomButtonHelpString();

    [Flags]
    public enum EDisplayFlags
    {
        NoOptionsSet = 1,
        Navigation = 2,
        Confirm = 4,
        Cancel = 8,
        Back = 16,
        Custom = 32,
        UserName = 64,
        UserPicker = 128,
    }

    sealed class HelperBarStackFrame(object requester, EDisplayFlags flags, fnGetCustomButtonHelpString? customText)
    {
        public object Requester => requester;
        public EDisplayFlags Flags => customText == null ? flags : flags | EDisplayFlags.Custom;
        public fnGetCustomButtonHelpString? CustomText => customText;
        public bool IsDialog => requester is PLD_MessageDialog_Model;
    }

    readonly List<HelperBarStackFrame> m_lstDisplayStack = [];

    HelperBarStackFrame? Top => m_lstDisplayStack is [.., var top] ? top : null;

    public void Show(object requester, EDisplayFlags flags, fnGetCustomButtonHelpString? customText = null)
    {
        var frame = new HelperBarStackFrame(requester, flags, customText);
        m_lstDisplayStack.Insert(
            m_lstDisplayStack.FindLastIndex(other => frame.IsDialog || !other.IsDialog) + 1,
            frame
        );
    }

    public void ShowIfNotAlreadyShowingFor(object requester, EDisplayFlags flags)
    {
        if (!HasRequesterShownButNotHidden(requester))
            Show(requester, flags);
    }

    /// <summary>Removes the requester's latest request, and never another's.</summary>
    public void Hide(object requester)
    {
        var index = m_lstDisplayStack.FindLastIndex(frame => frame.Requester == requester);
        if (index >= 0)
            m_lstDisplayStack.RemoveAt(index);
    }

    public void HideAllInStackShownBy(object requester) =>
        m_lstDisplayStack.RemoveAll(frame => frame.Requester == requester);

    public bool HasRequesterShownButNotHidden(object requester) =>
        m_lstDisplayStack.Exists(frame => frame.Requester == requester);

    public bool RequestersButtonsAreCurrentlyVisible(object requester) => Top?.Requester == requester;

    public EDisplayFlags GetDisplayFlagsOfDisplayedBar() => Top?.Flags ?? EDisplayFlags.NoOptionsSet;

    protected override void OnSingletonCreated() => PLManager.Current.MakePersisitent(this);
}
