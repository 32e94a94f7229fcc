namespace Varno.Game.Platform.Menus;

/// <summary>
/// Lets the mouse, the keys and a pad work one menu without fighting over it: only the device in use is heard, and the
/// item last selected or hovered is where the next one starts.
/// </summary>
public class PLUI_InputModule : InputModule
{
    // Real seconds.
    const float k_fMoveHeldRepeatThreshold = 0.5f;
    const float k_fMoveHeldRepeatTime_Slow = 0.1f;
    const float k_fMoveHeldRepeatTime_Fast = 0.01f;
    const float k_fMoveHeldRepeat_TimeToFast = 1.5f;

    public bool m_ParentEventSystemStartsEnabled = true;
    public bool m_ShouldIgnoreDpadControls;

    UiEvents? m_cPreviousEventSystem;
    SceneObject? highlightedThisFrame;
    bool moveIsHeld;
    float holdStartTime;
    float m_fNextRepeatTime;

    /// <summary>The module of every screen but the message dialog.</summary>
    public static PLUI_InputModule? Main
    {
        get => LocalPlatform.Current.inputModule;
        private set => LocalPlatform.Current.inputModule = value;
    }

    /// <summary>The module in charge.</summary>
    public static PLUI_InputModule? Current => UiEvents.Current.OrNull()?.Get<PLUI_InputModule>();

    public SceneObject? P_objLastSelectedOrHighlighted { get; private set; }

    public bool FollowsMouse => Mode.ModeIs(PLUI_NavigationMode.EMode.Mouse);

    /// <summary>Whether the press that takes over from the mouse only brings the selection back.</summary>
    protected virtual bool FirstPressOnlySelects =>
        Pointer.Over == null
        || P_objLastSelectedOrHighlighted == null
        || !Pointer.Over.IsWithin(P_objLastSelectedOrHighlighted);

    // It is created with the platform layer, as this is.
    static PLUI_NavigationMode Mode => PLUI_NavigationMode.Instance!;

    public static void ManuallySelectWithFallback(SceneObject? objNewDefault)
    {
        if (Main != null)
            Main.ManuallySelect(objNewDefault);
        else
            UiEvents.Current.OrNull()?.Select(objNewDefault);
    }

    /// <summary>Remembers the object, and selects it unless the mouse is in use.</summary>
    public void ManuallySelect(SceneObject? objNewDefault)
    {
        P_objLastSelectedOrHighlighted = objNewDefault;
        if (objNewDefault == null || (!FollowsMouse && Events.IsRunning))
            Events.Select(objNewDefault);
    }

    public void StartHandlingInputWithDefaultSelection(SceneObject? objSelectThis)
    {
        P_objLastSelectedOrHighlighted = objSelectThis;
        if (Events.Enabled)
            return;
        m_cPreviousEventSystem = UiEvents.Current;
        if (m_cPreviousEventSystem != null)
            m_cPreviousEventSystem.Enabled = false;
        Events.Enabled = true;
    }

    public void StopHandlingInput()
    {
        Events.Enabled = false;
        if (m_cPreviousEventSystem != null)
            m_cPreviousEventSystem.Enabled = true;
        m_cPreviousEventSystem = null;
    }

    public void NotifyUIObjectWasHighlighted(SceneObject objHighlighted) => highlightedThisFrame = objHighlighted;

    public override void ActivateModule() => ManuallySelect(P_objLastSelectedOrHighlighted);

    public override void Process()
    {
        ReadPointer();
        var onlySelects = Mode.ModeHasJustChangedToController() && FirstPressOnlySelects;
        FollowModeChange();
        var moves = ControllerMovementInputHasJustMovedFromRest();
        if (!SendUpdateToSelected() && Events.SendsNavigation && !onlySelects)
            Navigate(moves);
        if (FollowsMouse)
            ProcessMouse();
    }

    protected virtual void OnCancelPressed() => SendCancel();

    protected override void OnCreate()
    {
        Events.Enabled = m_ParentEventSystemStartsEnabled;
        if (m_ParentEventSystemStartsEnabled && Main == null)
            Main = this;
    }

    Vector2 GetControllerMovementVector()
    {
        var digital = MenuInput.Arrows + (m_ShouldIgnoreDpadControls ? default : MenuInput.DirectionPad);
        return digital != Vector2.Zero ? digital : MenuInput.Stick;
    }

    // A held direction moves at once, again after a pause, and then faster and faster.
    bool ControllerMovementInputHasJustMovedFromRest()
    {
        var (wasHeld, now) = (moveIsHeld, Clock.RealTime);
        moveIsHeld = GetControllerMovementVector() != Vector2.Zero;
        if (!moveIsHeld || (wasHeld && now <= m_fNextRepeatTime))
            return false;
        if (!wasHeld)
            holdStartTime = now;
        var haste = (now - holdStartTime) / k_fMoveHeldRepeat_TimeToFast;
        var interval = Scalar.Mix(k_fMoveHeldRepeatTime_Slow, k_fMoveHeldRepeatTime_Fast, haste);
        m_fNextRepeatTime = now + (wasHeld ? interval : k_fMoveHeldRepeatThreshold);
        return true;
    }

    void FollowModeChange()
    {
        // A field that is being typed in keeps the selection whatever the mouse does.
        if (Events.Selected.OrNull()?.Get<InputField>() is { IsEditing: true })
            return;
        if (Mode.ModeHasJustChangedToMouse())
            Events.Select(null);
        if (!Mode.ModeHasJustChangedToController())
            return;
        CancelPress();
        Events.Select(P_objLastSelectedOrHighlighted);
        Hover(null);
    }

    void Navigate(bool moves)
    {
        if (moves)
        {
            SendMove(GetControllerMovementVector());
            if (Events.Selected != null)
                P_objLastSelectedOrHighlighted = Events.Selected;
        }
        if (MenuInput.CancelPressed)
            OnCancelPressed();
        else if (MenuInput.ConfirmPressed)
            SendSubmit();
    }

    void ProcessMouse()
    {
        highlightedThisFrame = null;
        Hover(Pointer.Over);
        if (highlightedThisFrame != null)
            P_objLastSelectedOrHighlighted = highlightedThisFrame;
        ProcessPointer();
        if (Pointer.WentDown && Events.Selected != null)
            P_objLastSelectedOrHighlighted = Events.Selected;
    }
}
