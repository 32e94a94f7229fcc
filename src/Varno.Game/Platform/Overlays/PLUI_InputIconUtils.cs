using Varno.Game.Platform.Pads;

namespace Varno.Game.Platform.Overlays;

/// <summary>The tags that put the picture of a key, a pad button or a stick into a label's text.</summary>
public static class PLUI_InputIconUtils
{
    public static string Tag(string glyphClass) => $"<quad class=\"{glyphClass.ToLowerInvariant()}\">";

    public static string GetIconStringFor(PL_InputManager.EJoyPadButtons eButton) => Tag($"btn_{eButton}");

    public static string GetIconStringFor(PL_InputManager.EJoyPadSticks eStick) => Tag($"stk_{eStick}");

    public static string GetIconStringFor(Key eKeyCode) => Tag($"key_{eKeyCode}");
}
