using Varno.Game.World;

namespace Varno.Game.Hud.Prompts;

/// <summary>
/// Keeps the coffee machines' tip shut while the player is hunted or wanted, when the machines refuse him a cup: at the
/// clock square it stood over the bottom left of the screen all through Bart's defence, where the last wave comes in.
/// </summary>
public sealed class TipWhileMachinesServe : ShutTipZone
{
    protected override bool isOpen => PlayerBody.Local?.IsHuntedOrWanted != true;
}
