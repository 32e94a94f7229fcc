namespace Varno.Game.Platform.Pads;

public sealed partial class PL_InputManager
{
    /// <summary>The bottom shoulders are the triggers; the last eight are the sticks pushed past halfway.</summary>
    public enum EJoyPadButtons
    {
        Home,
        Confirm,
        Cancel,
        Start,
        Select,
        Pause,
        Face_Bottom,
        Face_Top,
        Face_Left,
        Face_Right,
        Shoulder_Left_Top,
        Shoulder_Right_Top,
        StickClick_Left,
        StickClick_Right,
        Shoulder_Left_Bottom,
        Shoulder_Right_Bottom,
        Dpad_Down,
        Dpad_Up,
        Dpad_Left,
        Dpad_Right,
        Primary_Down,
        Primary_Up,
        Primary_Left,
        Primary_Right,
        Secondary_Down,
        Secondary_Up,
        Secondary_Left,
        Secondary_Right,
        RequiredArraySize,
    }

    /// <summary>Up and right are positive.</summary>
    public enum EJoyPadAxes
    {
        Primary_DownUp,
        Primary_LeftRight,
        Secondary_DownUp,
        Secondary_LeftRight,
        Dpad_DownUp,
        Dpad_LeftRight,
        Trigger_Left,
        Trigger_Right,
        RequiredArraySize,
    }

    /// <summary>The primary stick is the left one.</summary>
    public enum EJoyPadSticks
    {
        Primary,
        Secondary,
        Dpad,
        RequiredArraySize,
    }

    /// <summary>In the order of <see cref="Key.Mouse0"/> and those after it.</summary>
    public enum EMouseButtons
    {
        Left,
        Right,
        Middle,
    }
}
