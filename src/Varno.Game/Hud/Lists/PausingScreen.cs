using Varno.Game.Input.Controls;
using Varno.Game.Platform.Menus;
using Varno.Game.Platform.Overlays;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using static Varno.Game.Platform.Overlays.PLUI_ButtonHelpBar;

namespace Varno.Game.Hud.Lists;

/// <summary>
/// A screen that the use key opens in the street, and that holds the game while it shows. It opens and closes late in
/// the frame, so that the press which asks for either does nothing else.
/// </summary>
public abstract class PausingScreen : Behaviour
{
    const EDisplayFlags Hints =
        EDisplayFlags.Navigation | EDisplayFlags.Confirm | EDisplayFlags.Back | EDisplayFlags.UserName;

    public MenuPage page = null!;

    bool shouldShow;

    protected bool IsOpen { get; private set; }
    protected virtual bool ClosesOnUse => true;

    /// <summary>A script is showing it: the game goes on, and the player cannot close it.</summary>
    protected virtual bool IsScripted => false;

    public void Back()
    {
        if (MenuInput.Pad.buttonB)
            KeyLocking.shared.skinLocked = true;
        GoBack();
    }

    protected virtual void GoBack()
    {
        if (!IsScripted)
            Close();
    }

    protected void Open() => shouldShow = true;

    protected virtual void Close() => shouldShow = false;

    protected abstract void OnOpened();

    protected abstract void OnClosed();

    /// <summary>Just before the page is shown or hidden.</summary>
    protected virtual void OnToggled() { }

    protected override void OnFrame()
    {
        if (IsOpen && !IsScripted && ClosesOnUse && GameControls.controls.interactKeyPressed(gameplay: false))
            Close();
    }

    protected override void OnLateFrame()
    {
        if (shouldShow == IsOpen)
            return;
        IsOpen = shouldShow;
        OnToggled();
        page.Object.SetActive(IsOpen);
        HoldTheGame(IsOpen && !IsScripted);
        if (IsOpen)
            OnOpened();
        else
            OnClosed();
    }

    protected override void OnDisable() => PLUI_ButtonHelpBar.Instance.OrNull()?.HideAllInStackShownBy(this);

    void HoldTheGame(bool held)
    {
        if (!held)
        {
            PLUI_ButtonHelpBar.Instance.OrNull()?.HideAllInStackShownBy(this);
            GamePauseController.controller.OrNull()?.resumeForObserver(this);
            return;
        }
        PLUI_ButtonHelpBar.Instance.OrNull()?.Show(this, Hints);
        if (!ApplicationModel.IsNetworked)
            GamePauseController.controller.OrNull()?.pauseForObserver(this);
    }
}
