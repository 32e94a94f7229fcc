using Varno.Content.Missions.Street;
using Varno.Game.Missions;
using Varno.Game.Missions.Challenges;
using Varno.Game.World;

namespace Varno.Content.Missions;

/// <summary>The mission manager with its table: every template that is an asset under the content's mission folder.</summary>
public static class MissionTable
{
    /// <summary>A mission of the city is an <c>[Asset(MissionTable.City + "Name")]</c>.</summary>
    public const string City = "Missions/Base/";

    /// <summary>A challenge of the three castles is an <c>[Asset(MissionTable.Castles + "Name")]</c>.</summary>
    public const string Castles = "Missions/BrovantisCastles/";

    public static Template Manager(DLCCode content)
    {
        var missions = Assets
            .LoadAll<Template>($"Missions/{content}")
            .Select(mission => mission.Require<MissionDetails>())
            .OrderBy(mission => mission.missionId)
            .ToArray();
        return new Template("MissionManager").With(
            new MissionManager
            {
                availableMissionDetails = missions,
                walkTriggerTemplate = WalkInTrigger(),
                nuBabaAgentTemplate = StreetAgent.Build(),
            },
            new ScoreAttackRecords { missionsToCount = ChallengesByTerminal(missions) }
        );
    }

    /// <summary>The challenges that count towards the medal totals, under the terminal that offers each.</summary>
    static MissionTerminalCollections[] ChallengesByTerminal(MissionDetails[] missions) =>
        [
            .. missions
                .Where(mission => mission.Get<ScoreAttackMission>() != null)
                .GroupBy(mission => mission.terminalId)
                .Select(terminal => new MissionTerminalCollections
                {
                    name = $"Terminal {terminal.Key}",
                    terminalId = terminal.Key,
                    scoreMissions = [.. terminal.Select(mission => mission.Require<ScoreAttackMission>())],
                }),
        ];

    static Template WalkInTrigger() =>
        new Template("MissionStartTrigger")
            .With(new SphereCollider { Radius = 3, IsTrigger = true }, Layer.PlayerInteractOnly)
            .With<MissionStartTrigger>();
}
