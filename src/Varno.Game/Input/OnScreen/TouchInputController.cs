/*
 * Turns touches on the screen into the state of a gamepad. Each frame OnFrame decides whether the
 * pad shows, hands the touches to the controls they hold, and then fills the pad, which the
 * platform reads through the delegate set in OnSingletonCreated. Three records tie a touch id to a
 * button, a stick or the drag strip. BeginTouch gives a touch at most one of these, ContinueTouch
 * moves it, and EndTouch lets it go.
 */
using Varno.Game.Platform;
using Varno.Game.Platform.Identity;
using Varno.Game.Platform.Pads;
using Varno.Game.Platform.Singletons;

namespace Varno.Game.Input.OnScreen;

/// <summary>The on-screen pad. It shows while the player uses touch, and is read like any other pad.</summary>
[ExecutionOrder(-1000)] // before anyone reads a pad
public sealed partial class TouchInputController : SingletonBehaviour<TouchInputController>
{
    /// <summary>
    /// The values index _buttons, so a change of order here must be made in that array too. Count
    /// stands last and so comes out as 13.
    /// </summary>
    public enum GamepadButton
    {
        DPadRight,
        DPadLeft,
        DPadUp,
        DPadDown,
        ButtonA,
        ButtonB,
        ButtonX,
        ButtonY,
        LeftTrigger,
        LeftShoulder,
        RightTrigger,
        RightShoulder,
        Command,
        Count,
    }

    public const int MaxTouches = 32;

    public SceneObject _controlsContainer = null!;

    /// <summary>In the order of <see cref="GamepadButton"/>.</summary>
    public TouchInputButton[] _buttons = [];

    /// <summary>The one that moves, then the one that aims.</summary>
    public TouchThumbstick[] _thumbsticks = [];
    public TouchInputDragToRotate _dragInput = null!;
    public bool _missionWantsUsToShow = true;
    public bool _convoWantsUsToShow = true;

    /// <summary>
    /// Indexed by touch id; null means that the touch holds no stick.
    /// </summary>
    readonly TouchThumbstick?[] _touchToThumb = new TouchThumbstick?[MaxTouches];
    readonly TouchInputButton?[] _touchToButton = new TouchInputButton?[MaxTouches];
    /// <summary>
    /// Null also once a swipe has counted, so the same finger must land again to turn the view
    /// again.
    /// </summary>
    int? _dragTouchId;

    public bool ShouldShow => _missionWantsUsToShow && _convoWantsUsToShow;

    public void SetShouldShowBasedOnMission(bool val) => _missionWantsUsToShow = val;

    public void SetShouldShowBasedOnConversation(bool val) => _convoWantsUsToShow = val;

    public bool IsRightThumbstickDown() => _thumbsticks[1].IsTouched;

    /// <summary>A touch keeps the first control that it lands on, wherever it goes from there.</summary>
    public void BeginTouch(Vector2 point, int id)
    {
        // An id that still holds a control lets go of it first, or that control would stay pressed
        // once its slot is overwritten.
        EndTouch(id);
        // Find stops at the first button that accepts, so where buttons overlap, the earlier in
        // the array wins.
        if ((_touchToButton[id] = Array.Find(_buttons, button => button.TryPress(point))) != null)
            return;
        if ((_touchToThumb[id] = Array.Find(_thumbsticks, stick => stick.TryGrab(point))) != null)
            return;
        // The null test comes first because TryBegin overwrites the strip's start point even when
        // it refuses.
        if (_dragTouchId == null && _dragInput.TryBegin(point))
            _dragTouchId = id;
    }

    public void ContinueTouch(Vector2 point, int id)
    {
        _touchToThumb[id].OrNull()?.Continue(point);
        if (_dragTouchId == id && _dragInput.Continue(point))
            _dragTouchId = null;
    }

    public void EndTouch(int id)
    {
        _touchToThumb[id].OrNull()?.Release();
        _touchToButton[id].OrNull()?.Release();
        (_touchToThumb[id], _touchToButton[id]) = (null, null);
        if (_dragTouchId == id)
            _dragTouchId = null;
    }

    protected override void OnSingletonCreated() => LocalPlatform.Current.touchPad = () => TouchInputState;

    protected override void OnSingletonDestroyed()
    {
        LocalPlatform.Current.touchPad = null;
        MouseAndKeysInputState = JoypadState.MouseAndKeys;
    }

    protected override void OnFrame()
    {
        bool shown =
            PL_InputManager.Instance!.LastUsedDevice == InputDevice.Touch
            && ShouldShow
            && PlayState.InActivePlay
            && !PlayState.HudIsCovered;
        // Only on a change, since SetShown ends every touch and would otherwise drop held controls
        // each frame.
        if (shown != _controlsContainer.IsActiveSelf)
            SetShown(shown);
        if (shown)
            foreach (var touch in Devices.TouchScreen.Touches)
                Handle(touch);
        // Comes after the touches, so that a press counts in the same frame.
        FillPad(shown);
        FillOverrides();
    }

    void SetShown(bool shown)
    {
        // A finger that stays down through this must land again, as only BeginTouch gives out
        // controls.
        for (int id = 0; id < MaxTouches; id++)
            EndTouch(id);
        _controlsContainer.SetActive(shown);
        UiSystem.Current.LayOut(); // the touch that brought it up is tested in this frame
    }

    void Handle(Touch touch)
    {
        // Finger -1 becomes id 0 and finger 30 becomes 31, the last slot; ids outside the arrays
        // are dropped.
        int id = touch.Finger + 1;
        if (id is < 0 or >= MaxTouches)
            return;
        if (touch.Phase == TouchPhase.Began)
            BeginTouch(touch.Position, id);
        else if (touch.Phase == TouchPhase.Moved)
            ContinueTouch(touch.Position, id);
        else if (touch.Phase == TouchPhase.Ended)
            EndTouch(id);
    }
}
