using Varno.Content.Missions.Street;
using Varno.Game.Missions;
using Varno.Game.World;

namespace Varno.Content.Missions;

/// <summary>The mission manager with its table: every template that is an asset under the content's mission folder.</summary>
public static class MissionTable
{
    /// <summary>A mission of the city is an <c>[Asset(MissionTable.City + "Name")]</c>.</summary>
    public const string City = "Missions/Base/";

    public static Template Manager(DLCCode content) =>
        new Template("MissionManager").With(
            new MissionManager
            {
                availableMissionDetails =
                [
                    .. Assets
                        .LoadAll<Template>($"Missions/{content}")
                        .Select(mission => mission.Require<MissionDetails>())
                        .OrderBy(mission => mission.missionId),
                ],
                walkTriggerTemplate = WalkInTrigger(),
                nuBabaAgentTemplate = StreetAgent.Build(),
            }
        );

    static Template WalkInTrigger() =>
        new Template("MissionStartTrigger")
            .With(new SphereCollider { Radius = 3, IsTrigger = true }, Layer.PlayerInteractOnly)
            .With<MissionStartTrigger>();
}
