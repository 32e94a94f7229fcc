using Varno.Game.Missions.Objectives;
using Varno.Game.Rivals.Gangs;

namespace Varno.Game.Missions.Scripts.S_4;

/// <summary>
/// A punk gang to be picked a fight with and led onto its rivals: the first objective is done when its leader turns
/// on the player, the second when the whole gang is dead, but only if it met a rival gang or post before it went down.
/// </summary>
public sealed class S_4_MissionActions : MissionActions
{
    public const int PickAFight = 0;
    public const int LeadThemOn = 1;
    public const string DownAloneReason = "V77_MISSIONFAILED_104_0";

    public GangSpawner punkSpawner = null!;

    GangGroup? Gang => punkSpawner.gangGroupObject.OrNull()?.Get<GangGroup>();

    public override void startMission()
    {
        punkSpawner.targetAggroedPlayerEvent = () => base.tryToCompleteObjective(PickAFight);
        punkSpawner.gangKilledEvent = () => tryToCompleteObjective(LeadThemOn);
        base.startMission();
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (objId == LeadThemOn)
        {
            if (punkSpawner.gangGroupObject == null)
            {
                Log.Info("no gang");
                return false;
            }
            if (Gang.OrNull() is { rivalGangMet: true })
            {
                // Shot at before their leader turned, the punks ran onto the Goons' yard and went down there: the
                // fight was picked all the same, and the spawner tells of their going only once.
                if (getStateForObjectiveId(PickAFight) == ObjectiveState.inProgress)
                    base.tryToCompleteObjective(PickAFight);
                return base.tryToCompleteObjective(objId);
            }
            Fail(DownAloneReason);
            return false;
        }
        if (objId == PickAFight && Gang.OrNull()?.gangLeader == null)
            return false;
        return base.tryToCompleteObjective(objId);
    }
}
