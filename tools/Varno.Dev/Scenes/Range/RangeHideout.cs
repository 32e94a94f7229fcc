/*
 * Assembles a three-step mission in code and starts it on the running mission manager. Start adds
 * the details to the manager's missions and activates them by Id; Create builds the agents, the
 * spawn and the objectives under one "Hideout" root. The objectives point at those same templates,
 * so the agents placed are the ones whose clearing, finding or killing counts.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Missions.Objectives;
using Varno.Game.Rivals;

namespace Varno.Dev.Scenes.Range;

/// <summary>A mission for the range: clear out the lookouts, which is a checkpoint, then find the banker and kill him.</summary>
public static class RangeHideout
{
    public const int Id = 900;

    public static readonly Vector3 Lookouts = new(-12, 0, -18);
    public static readonly Vector3 Banker = new(30, 0, 16);

    /// <param name="lookouts">A group to clear first, in place of the two lookouts.</param>
    public static void Start(Template? lookouts = null)
    {
        // The manager must exist by now, so a level has to be running first.
        var manager = MissionManager.manager!;
        // The list is replaced by a longer one before the activation, which goes by Id and so
        // needs the mission to be in it.
        manager.availableMissionDetails = [.. manager.availableMissionDetails, Create(lookouts)];
        manager.setMissionWithIdAsActive(Id);
    }

    static MissionDetails Create(Template? clearFirst)
    {
        var punk = new Enforcer(Faction.Punks);
        // One lookout stands still, facing along x; the other walks between (-15, 0, -15) and
        // (-15, 0, -23).
        var lookouts =
            clearFirst
            ?? Groups.ToClear(
                punk.Standing(Lookouts, yaw: 90),
                punk.Walking(Lookouts + new Vector3(-3, 0, 3), Lookouts + new Vector3(-3, 0, -5))
            );
        var banker = Targets
            .Unarmed(Looks.Civilians[3], Banker, yaw: 270, Pastimes.Phone)
            .Escorted(5, new Enforcer(Faction.Suits));
        var root = new Template("Hideout")
            .With<MissionAgentTracker>()
            .Child(new Template("Start").At(RangeScene.Start), out var spawn)
            .Child(banker, lookouts);
        var script = root.Add<MissionActions>();
        MissionObjective[] objectives =
        [
            new()
            {
                objectiveType = ObjectiveType.clear,
                clearGroup = lookouts,
                isCheckPoint = true,
                checkPointSpawn = spawn,
            },
            new() { objectiveType = ObjectiveType.locate, locateTarget = banker },
            new() { objectiveType = ObjectiveType.kill, killTarget = banker },
        ];
        // Ids follow the array order, 0 to 2, so moving an objective renumbers it.
        for (int i = 0; i < objectives.Length; i++)
            (objectives[i].objectiveId, objectives[i].parentMission) = (i, script);
        // The assignment's value is the new MissionDetails, so one statement both links the script
        // to its mission and returns it.
        return script.mission = root.Add(
            new MissionDetails
            {
                missionId = Id,
                defaultSpawnObject = spawn,
                shouldHideAcceptedScreen = true,
                canGetRonin = true,
                primaryObjectives = objectives,
            }
        );
    }
}
