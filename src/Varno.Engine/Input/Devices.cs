namespace Varno.Engine.Input;

/// <summary>
/// The player's devices as this frame sees them. The window or a script reports what happens through their Feed
/// methods, and the next frame takes it in.
/// </summary>
public sealed class Devices : WorldSystem<Devices>
{
    public const int MaxPads = 4;

    readonly Keyboard keyboard = new();
    readonly Mouse mouse = new();
    readonly TouchScreen touchScreen = new();
    readonly GamePad[] pads = [.. Enumerable.Range(0, MaxPads).Select(index => new GamePad(index))];

    /// <summary>The keys, and the mouse's buttons with them, since either can be bound to an action.</summary>
    public static Keyboard Keyboard => Current.keyboard;
    public static Mouse Mouse => Current.mouse;
    public static TouchScreen TouchScreen => Current.touchScreen;

    /// <summary>Every pad slot, connected or not.</summary>
    public static IReadOnlyList<GamePad> Pads => Current.pads;

    internal void Advance()
    {
        keyboard.Advance();
        keyboard.AdvanceText();
        mouse.Advance();
        touchScreen.Advance();
        foreach (var pad in pads)
            pad.AdvancePad();
    }
}
