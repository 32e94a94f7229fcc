using Varno.Game.Input.Controls;
using Varno.Game.Session;
using Varno.Game.Session.Menus;
using Varno.Game.Session.Overlays;
using Varno.Game.Session.Pause;
using static Varno.Game.Session.Overlays.PLUI_ButtonHelpBar;

namespace Varno.Game.Hud.Lists;

/// <summary>
/// A screen that lists things beside the details of one, and may ask before acting on it. It opens and closes late in
/// the frame, so that the press which asks for either does nothing else.
/// </summary>
public abstract class ListScreen : Behaviour
{
    const EDisplayFlags Hints =
        EDisplayFlags.Navigation | EDisplayFlags.Confirm | EDisplayFlags.Back | EDisplayFlags.UserName;
    const float StickScroll = 0.1f; // of the details, each frame

    public MenuPage page = null!;
    public CanvasGroup interfaceGroup = null!;
    public ScrollView listScroll = null!;
    public ScrollView detailsScroll = null!;
    public SceneObject warningGroup = null!;
    bool shouldShow;

    protected bool IsOpen { get; private set; }
    protected bool IsAsking => warningGroup.IsActiveSelf;

    /// <summary>A script is showing it: the game goes on, and the player cannot close it.</summary>
    protected virtual bool IsScripted => false;

    /// <summary>A click only picks a row, whereas Enter and the pad act on it.</summary>
    protected static bool PointerIsInUse => PLUI_InputModule.Main.OrNull()?.FollowsMouse == true;

    /// <summary>Takes back the question if it is up, and otherwise closes the screen.</summary>
    public void Back()
    {
        if (MenuInput.Pad.buttonB)
            KeyLocking.shared.skinLocked = true;
        if (IsAsking)
            warningGroup.SetActive(false);
        else if (!IsScripted)
            Close();
    }

    protected void Open() => shouldShow = true;

    protected virtual void Close() => shouldShow = false;

    protected abstract void OnOpened();

    protected abstract void OnClosed();

    protected T AddRow<T>(Template template)
        where T : ListScreenRow => template.Instantiate(listScroll.Content!.Object).Require<T>();

    protected void ClearRows()
    {
        listScroll.VerticalPosition = 1;
        ListScreenRow.RemoveAll(listScroll.Content!.Object);
    }

    /// <summary>Marks the row whose details show. The keys and the pad carry on from there.</summary>
    protected void Mark(ListScreenRow shown)
    {
        foreach (var row in listScroll.Object.GetAllInChildren<ListScreenRow>())
            row.mark.SetActive(row == shown);
        page.RegisterControlledMenuDefaultUIElement(shown.Object);
        detailsScroll.VerticalPosition = 1;
    }

    protected override void OnFrame()
    {
        if (!IsOpen || IsScripted)
            return;
        if (GameControls.controls.interactKeyPressed(gameplay: false))
            Close();
        if (!GameControls.controls.UsesMouse && GameControls.controls.getVerticalAim() is not 0 and var tilt)
            detailsScroll.VerticalPosition = Math.Clamp(detailsScroll.VerticalPosition + tilt * StickScroll, 0, 1);
    }

    protected override void OnLateFrame()
    {
        if (shouldShow == IsOpen)
            return;
        IsOpen = shouldShow;
        warningGroup.SetActive(false);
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
