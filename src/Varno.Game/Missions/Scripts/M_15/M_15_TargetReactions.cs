using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.M_15;

/// <summary>The scientist: down by any means is the end of the mission.</summary>
public sealed class M_15_TargetReactions : TargetReactions
{
    public const string FailureReason = "V77_MISSIONFAILED_15_0";

    /// <summary>A bullet's extra trigger reports a near miss as a hit, and he is hard enough to keep alive.</summary>
    public override void hitByBullet(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        bool fromExtraTrigger
    )
    {
        if (!fromExtraTrigger)
            bulletRagdollAgent(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId);
    }

    public override void meleeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId) =>
        FallThenFail(() => base.meleeRagdollAgent(collisionPoint, forceVec, meleeOwnerId));

    public override void grenadeRagdollAgent(Vector3 forceVec, NetId grenadeOwnerId) =>
        FallThenFail(() => base.grenadeRagdollAgent(forceVec, grenadeOwnerId));

    public override void bulletRagdollAgent(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId
    ) => FallThenFail(() => base.bulletRagdollAgent(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId));

    // Knocked down by a bike he is no more use than shot.
    public override void bikeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId bikeOwnerId) =>
        FallThenFail(() => base.bikeRagdollAgent(collisionPoint, forceVec, bikeOwnerId));

    void FallThenFail(Action fall)
    {
        bool wasDown = IsDown;
        fall();
        if (!wasDown)
            MissionUpdate.shared.OrNull()?.failMission(LocalizableStrings.Get(FailureReason));
    }
}
