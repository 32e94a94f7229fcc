using Varno.Game.Input.Controls;
using Varno.Game.Platform.Localisation;
using Varno.Game.Player.Movement;

namespace Varno.Game.Hud;

/// <summary>Says whether the player runs or walks, which the run key switches and the gait alone does not make plain.</summary>
public sealed class RunIndicator : Behaviour
{
    public const string Running = "HUD_RUNNING";
    public const string Walking = "HUD_WALKING";

    public Label text = null!;
    public Color runningColor,
        walkingColor;

    bool? shownRunning;

    protected override void OnLateFrame()
    {
        Require<CanvasGroup>().Alpha = PlayerMovement.current.OrNull() is { IsOnOwnFeet: true } ? 1 : 0;
        var running = GameControls.controls.OrNull()?.isRunning() == true;
        if (running == shownRunning)
            return;
        shownRunning = running;
        (text.Text, text.Color) = running
            ? (LocalizableStrings.Get(Running), runningColor)
            : (LocalizableStrings.Get(Walking), walkingColor);
    }
}
