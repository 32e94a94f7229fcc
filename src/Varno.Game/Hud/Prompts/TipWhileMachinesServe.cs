using Varno.Game.World;

namespace Varno.Game.Hud.Prompts;

/// <summary>
/// Keeps the coffee machines' tip shut while the player is hunted or wanted, when the machines refuse him a cup: at the
/// clock square it stood over the bottom left of the screen all through Bart's defence, where the last wave comes in.
/// A hunt that has just ended may begin again at once, as the next wave of a defence does a second after the last, so
/// the tip waits until the player has been left alone a while; between two waves it came back for that second.
/// </summary>
public sealed class TipWhileMachinesServe : ShutTipZone
{
    const float QuietBeforeOpening = 3; // game seconds

    float lastHunted = float.NegativeInfinity;

    protected override bool isOpen
    {
        get
        {
            if (PlayerBody.Local?.IsHuntedOrWanted == true)
                lastHunted = Clock.Time;
            return Clock.Time - lastHunted >= QuietBeforeOpening;
        }
    }
}
