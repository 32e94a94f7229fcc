using Varno.Game.Hud.Prompts;

namespace Varno.Game.Rivals.Wanted;

/// <summary>
/// Keeps the police bar's tip shut while a mission holds the bar still, as the gala does: a respawn on the Exchange's
/// plaza showed it there, explaining a bar that could not fill.
/// </summary>
public sealed class TipWhileWantedCanRise : ShutTipZone
{
    protected override bool isOpen => WantedSystem.shared.OrNull() is not { overrideWantedSystemDisabled: true };
}
