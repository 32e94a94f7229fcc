using Varno.Game.Rivals.Nemeses;

namespace Varno.Game.Missions.Scripts.M_30;

/// <summary>
/// Wing's lives. Each hit that counts costs him one and leaves him untouchable for a while, sparking as he is; the hit
/// on his last life puts him down for good. He shows no kill marker, since only the last hit kills.
/// </summary>
public sealed class M_30_WingReactions : NemesisReactions
{
    public const int StartingLives = 6;
    public const float InvulnerableSeconds = 5;
    const string ArmatureName = "Armature";

    /// <summary>The hit taken with fewer than 2 left is fatal.</summary>
    public int lives = StartingLives;

    /// <summary>Shown while he is invulnerable.</summary>
    public SceneObject? electrostaticEffect;
    public bool isInvulnerable;
    public M_30_MissionActions mission = null!;

    /// <summary>Shown at his feet while one life is left, so that the next hit is known for the last.</summary>
    public SceneObject? lastLifeMark;

    /// <summary>Set off where he stands by the hit that puts him down for good.</summary>
    public Template? fallEffect;

    [Transient]
    public M_30_WingCover cover = null!;

    /// <summary>Put down by the hit on his last life.</summary>
    [Transient]
    public bool isDownForGood;

    bool IsFatal => lives < 2;

    const float FallLingers = 4; // seconds

    public override void hitByBullet(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        bool fromExtraTrigger
    )
    {
        if (isInvulnerable)
            return;
        Bleed(bloodSpray, collisionPoint, bulletVelocity);
        Count(() => sync.SetBulletRagdollAgent(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId));
    }

    /// <summary>Only the local player's grenades count: his own, and Bart's, cost him nothing.</summary>
    public override void hitByGrenade(Vector3 forceVec, NetId grenadeOwnerId)
    {
        if (NetIdentity.Find(grenadeOwnerId).OrNull() is not { IsLocalPlayer: true } || isInvulnerable)
            return;
        Count(() => sync.SetGrenadeRagdollAgent(forceVec, grenadeOwnerId));
    }

    public override void hitByMelee(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        if (isInvulnerable)
            return;
        if (
            NetIdentity.FindObject(meleeOwnerId).OrNull() is { } striker
            && striker.Find(ArmatureName) is { } armature
            && Get<NemesisBallistics>() is { } brain
        )
            brain.tryAddEnemyToList(armature);
        Bleed(bloodSpray, collisionPoint, forceVec);
        Count(() => sync.SetMeleeRagdollAgent(collisionPoint, forceVec, meleeOwnerId));
    }

    public override void hitByBike(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        if (isInvulnerable)
            return;
        Bleed(bloodSpray, collisionPoint, forceVec);
        Count(() => sync.SetBikeRagdollAgent(collisionPoint, forceVec, meleeOwnerId));
    }

    public void loseLife()
    {
        isInvulnerable = true;
        lives--;
        electrostaticEffect.OrNull()?.SetActive(true);
        lastLifeMark.OrNull()?.SetActive(IsFatal);
        mission.wingIsHurt();
        mission.wingAtLife(lives);
        togglePhase();
        Run(waitBeforeMakingVulnerable());
    }

    /// <summary>Cover is chosen for the phase he was in, and then the phase turns.</summary>
    public void togglePhase()
    {
        cover.playerEnteredNewArea(mission.playerArea);
        cover.toggleGrenadePhase();
    }

    public IEnumerator waitBeforeMakingVulnerable()
    {
        yield return Wait.Seconds(InvulnerableSeconds);
        isInvulnerable = false;
        electrostaticEffect.OrNull()?.SetActive(false);
    }

    protected override void OnFirstRun()
    {
        base.OnFirstRun();
        cover = Require<M_30_WingCover>();
    }

    /// <summary>A hit that counts: a life lost, or on the last one his fall and the mission's word of it.</summary>
    void Count(Action fall)
    {
        if (!IsFatal)
        {
            loseLife();
            return;
        }
        isDownForGood = true;
        lastLifeMark.OrNull()?.SetActive(false);
        fallEffect?.Instantiate(Position, Quaternion.Identity).Destroy(FallLingers);
        Get<M_30_WingBallistics>()?.putOutWhatIsInFlight();
        fall();
        nemesisDeathAction?.Invoke();
    }
}
