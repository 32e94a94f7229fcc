using Varno.Game.Hud.Prompts;

namespace Varno.Game.Missions.Terminals;

/// <summary>
/// Keeps a tip zone that invites the player to take a job shut while a mission runs, since its tip went on asking
/// for a job the player had just taken at the terminal beside it.
/// </summary>
public sealed class TipBetweenMissions : Behaviour
{
    protected override void OnFrame()
    {
        var zone = Require<Collider>();
        var isFree = MissionManager.activeMissionDetails == null;
        if (zone.Enabled == isFree)
            return;
        // Off, the zone hears the player leave, but he is still inside and the tip would stay.
        zone.Enabled = isFree;
        if (!isFree)
            TipsCanvas.shared.OrNull()?.hideTip(Require<TipTrigger>().tipToShow);
    }
}
