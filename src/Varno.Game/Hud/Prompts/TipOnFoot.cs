using Varno.Game.Player.Movement;

namespace Varno.Game.Hud.Prompts;

/// <summary>Keeps shut a tip about moving on foot, such as walking and running, while the player rides.</summary>
public sealed class TipOnFoot : ShutTipZone
{
    protected override bool isOpen => PlayerMovement.current.OrNull()?.onBike != true;
}
