namespace Varno.Game.Missions.Challenges.CombatCastle;

/// <summary>Tells the castle's walls, by its own coming and going, that the fight of its area has begun or ended.</summary>
public sealed class CombatCastleMission : Behaviour
{
    public CombatArea area;

    protected override void OnCreate()
    {
        if (CombatCastleWallController.shared != null)
            CombatCastleWallController.shared.setCombatMissionActive(this);
    }

    protected override void OnDestroy()
    {
        if (CombatCastleWallController.shared != null)
            CombatCastleWallController.shared.setCombatMissionInactive(this);
    }
}
