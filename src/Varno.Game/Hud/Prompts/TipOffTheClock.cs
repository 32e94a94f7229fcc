namespace Varno.Game.Hud.Prompts;

/// <summary>
/// Keeps shut a tip that sends the player off to a screen of its own while a clock on the screen runs against him: on
/// the delivery's way along the Corso the map's tip stood over the middle of the screen in a ride against the clock, its
/// marker in sight.
/// </summary>
public sealed class TipOffTheClock : ShutTipZone
{
    protected override bool isOpen => CountDownTimer.shared.OrNull()?.isShowing != true;
}
