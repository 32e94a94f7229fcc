using Varno.Game.Hud.Prompts;

namespace Varno.Game.Missions.Terminals;

/// <summary>
/// Keeps a tip zone that invites the player to take a job shut while a mission runs, since its tip went on asking
/// for a job the player had just taken at the terminal beside it.
/// </summary>
public sealed class TipBetweenMissions : ShutTipZone
{
    protected override bool isOpen => MissionManager.activeMissionDetails == null;
}
