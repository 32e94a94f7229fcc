using Varno.Content.City;
using Varno.Game.Missions.Challenges;
using static Varno.Game.Platform.Saving.Records.ScoreMetricType;

namespace Varno.Content.Missions.Challenges;

/// <summary>A time trial from the promenade round the golf tee and the wheel, and back.</summary>
static class LidoSprint
{
    public const int Id = 400;
    const int LidoTerminal = 3;

    [Asset(MissionTable.City + nameof(LidoSprint))]
    static Template Build()
    {
        var mission = new MissionBuilder(Id, Places.LidoPromenade, new TimeTrialScoreAttack())
            .AtTerminal(LidoTerminal)
            .Pays(yen: 150, reputation: 5)
            .Challenge(
                DeathActionType.completeMission,
                MissionBuilder.Medals(time, gold: 26, silver: 31, bronze: 60),
                // Dying ends the run, and must not win it.
                MissionBuilder.Medals(playerDeaths, gold: 0, silver: 0, bronze: 0)
            );
        mission.GoTo(Places.GolfTee.Position, radius: 4);
        mission.GoTo(Places.WheelSquare.Position, radius: 4);
        mission.GoTo(Places.LidoPromenade.Position, radius: 4);
        return mission.ToTemplate();
    }
}
