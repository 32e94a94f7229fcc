using Varno.Game.Platform.Identity;
using static Varno.Game.Platform.Pads.PL_InputManager;

namespace Varno.Game.Platform.Pads;

/// <summary>The named inputs of one particular controller.</summary>
public sealed class PLI_ControllerInputDefinition(
    JoypadState controller,
    string typeName,
    SPLI_InputButtonDefinition[] buttons,
    SPLI_InputAxisDefinition[] axes,
    SPLI_InputStickDefinition[] sticks
)
{
    public JoypadState GetControllerID() => controller;

    public string GetControllerTypeName() => typeName;

    public SPLI_InputButtonDefinition GetButtonInputDefinition(EJoyPadButtons button) => buttons[(int)button];

    public SPLI_InputAxisDefinition GetAxisInputDefinition(EJoyPadAxes axis) => axes[(int)axis];

    public SPLI_InputStickDefinition GetStickInputDefinition(EJoyPadSticks stick) => sticks[(int)stick];
}
