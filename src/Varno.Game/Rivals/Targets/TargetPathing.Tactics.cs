using Varno.Game.Rivals.BodyGuards;

namespace Varno.Game.Rivals.Targets;

// Deciding, every few seconds of a fight, who charges and who keeps to cover.
public partial class TargetPathing
{
    public GroupTactics tactics;
    public float positionUpdateCoolDown = 3; // seconds

    float coolDownEnd;

    public bool positionUpdateCoolDownFlag => Clock.Time < coolDownEnd;

    public void repositionTeamCover(Vector3 aroundThreatPosition)
    {
        if (!reactingToDanger)
        {
            // A gang in a street fight keeps its cool-down running, though it has no one to redirect.
            if (reactingToGangThreat && !positionUpdateCoolDownFlag)
                StartCoolDown();
            return;
        }
        SeeThreatAt(aroundThreatPosition);
        if (positionUpdateCoolDownFlag)
            return;
        StartCoolDown();
        cover.checkIfCoverStillWorks();
        var guards = LivingGuards;
        int spareChargers = MostChargers(guards.Count) - guards.Count(guard => guard.charging);
        foreach (var guard in guards)
        {
            guard.cover.threatPosition = guard.ballistics.lastSeenPosition = aroundThreatPosition;
            Direct(guard, ref spareChargers);
            guard.ShowFightingMood();
        }
    }

    static int MostChargers(int guards) =>
        guards switch
        {
            < 7 => 1,
            < 15 => 2,
            _ => 3,
        };

    // With normal tactics, a full count of chargers is called back, so that rushes come in waves.
    void Direct(BodyGuardPathing guard, ref int spareChargers)
    {
        switch (tactics)
        {
            case GroupTactics.aggressive:
                guard.chargeEnemy();
                break;
            case GroupTactics.defensive:
                if (guard.charging)
                    guard.BreakOffCharge();
                guard.cover.checkIfCoverStillWorks();
                break;
            case GroupTactics.normal when spareChargers > 0 && !guard.charging:
                guard.chargeEnemy();
                spareChargers--;
                break;
            case GroupTactics.normal when spareChargers == 0 || (spareChargers < 0 && guard.charging):
                guard.BreakOffCharge();
                guard.cover.checkIfCoverStillWorks();
                spareChargers = Math.Min(spareChargers + 1, 0);
                break;
        }
    }

    void StartCoolDown() => coolDownEnd = Clock.Time + positionUpdateCoolDown;
}
