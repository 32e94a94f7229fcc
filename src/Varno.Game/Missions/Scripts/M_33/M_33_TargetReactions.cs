using Varno.Game.Missions.Screens;
using Varno.Game.Platform.Localisation;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.M_33;

/// <summary>
/// Wallace: the player's kill fails the job and Bart's finishes it. Whoever else fells him settles it too, since
/// nobody would be left to wait for: before Bart is let in the job is lost, after it Bart takes the credit.
/// </summary>
public sealed class M_33_TargetReactions : TargetReactions
{
    public M_33_MissionActions mission = null!;

    public override void meleeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId) =>
        FallThenJudge(() => base.meleeRagdollAgent(collisionPoint, forceVec, meleeOwnerId), meleeOwnerId);

    public override void grenadeRagdollAgent(Vector3 forceVec, NetId grenadeOwnerId) =>
        FallThenJudge(() => base.grenadeRagdollAgent(forceVec, grenadeOwnerId), grenadeOwnerId);

    public override void bulletRagdollAgent(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId
    ) =>
        FallThenJudge(
            () => base.bulletRagdollAgent(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId),
            bulletOwnerId
        );

    // A bike's rider is as much to blame as a gunman.
    public override void bikeRagdollAgent(Vector3 collisionPoint, Vector3 forceVec, NetId bikeOwnerId) =>
        FallThenJudge(() => base.bikeRagdollAgent(collisionPoint, forceVec, bikeOwnerId), bikeOwnerId);

    // Only the hit that fells him counts: a later one on the body changes nothing.
    void FallThenJudge(Action fall, NetId owner)
    {
        bool wasDown = IsDown;
        fall();
        if (!wasDown && IsDown)
            Judge(NetIdentity.FindObject(owner));
    }

    void Judge(SceneObject? killer)
    {
        if (killer != null && killer.Get<NetIdentity>() is { IsLocalPlayer: true })
            Fail(M_33_MissionActions.ShotByThePlayer);
        else if (mission.IsBartLetIn || (killer != null && killer == mission.BartsRoot))
            mission.tryToCompleteObjective(M_33_MissionActions.BartsShot);
        else
            Fail(M_33_MissionActions.ShotBySomebodyElse);
    }

    static void Fail(string reason) => MissionUpdate.shared.OrNull()?.failMission(LocalizableStrings.Get(reason));
}
