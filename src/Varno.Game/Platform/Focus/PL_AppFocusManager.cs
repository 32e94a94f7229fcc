/*
 * Watches two sources of focus on each pre-update, the dialog stack and the host window, and
 * passes changes to PLManager's GameSpecific. Each setter compares the new state with its stored
 * field through IsReportedChange, so the game hears of changes and not of states. Nothing is
 * passed on until a title screen has existed once.
 */
using Varno.Game.Platform.Boot;
using Varno.Game.Platform.Frame;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Focus;

/// <summary>Tells the game, once it has booted, when a dialog or another window takes the focus and gives it back.</summary>
public sealed class PL_AppFocusManager : SingletonBehaviour<PL_AppFocusManager>
{
    /// <summary>
    /// The starting values are the undisturbed state, window focused and no dialog, so the first
    /// change noticed is a loss of focus for the game.
    /// </summary>
    bool m_bAppHasFocus = true;
    bool m_bPlatformLayerHasFocus;
    bool m_bAppHasFinishedBooting;

    public bool PlatformLayerHasFocus() => m_bPlatformLayerHasFocus;

    /// <summary>
    /// Answers with the state stored at the last pre-update, while Platform_AppHasFocus asks the
    /// host at once.
    /// </summary>
    public bool OSHasFocus() => m_bAppHasFocus;

    public bool Platform_AppHasFocus() => Host.HasFocus;

    protected override void OnSingletonCreated() => PL_UpdateFirst.Event_OnPreUpdate += OnPreUpdate;

    protected override void OnSingletonDestroyed() => PL_UpdateFirst.Event_OnPreUpdate -= OnPreUpdate;

    void OnPreUpdate()
    {
        // Once true it stays true, even after the title screen is gone. It is set before the two
        // checks so that changes found in this same pass are reported.
        m_bAppHasFinishedBooting |= PL_TitleScreen.Instance != null;
        SetPlatformLayerFocus(PLManager.Current.DialogManager.AtLeastOneDialogIsActive());
        SetAppFocus(Platform_AppHasFocus());
    }

    /// <summary>
    /// True here means that the game loses the focus, the reverse of SetAppFocus, where true means
    /// that it gets it back.
    /// </summary>
    void SetPlatformLayerFocus(bool hasFocus)
    {
        if (!IsReportedChange(ref m_bPlatformLayerHasFocus, hasFocus))
            return;
        if (hasFocus)
            PLManager.Current.GameSpecific.VPlatformLayer_HasAcquiredFocusFromGame();
        else
            PLManager.Current.GameSpecific.VPlatformLayer_HasReleasedFocusToGame();
    }

    void SetAppFocus(bool hasFocus)
    {
        if (!IsReportedChange(ref m_bAppHasFocus, hasFocus))
            return;
        if (hasFocus)
            PLManager.Current.GameSpecific.VOS_HasReleasedFocusToApp();
        else
            PLManager.Current.GameSpecific.VOS_HasAcquiredFocusFromApp();
    }

    bool IsReportedChange(ref bool focus, bool now)
    {
        bool changed = focus != now;
        // Stored even before booting ends, so an early change is dropped, not delayed: a dialog
        // opened before the title screen and closed after it reports only the release.
        focus = now;
        return changed && m_bAppHasFinishedBooting;
    }
}
