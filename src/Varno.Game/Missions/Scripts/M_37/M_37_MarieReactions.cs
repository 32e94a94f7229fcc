/*
 * Puts one flag in front of the four hit handlers: while shieldOn is true a hit stops here, and
 * otherwise it goes on to the base reaction unchanged. The flag starts false, so hits count until
 * switchBodyShield(true) has run.
 */
using Varno.Game.Rivals.Nemeses;

namespace Varno.Game.Missions.Scripts.M_37;

/// <summary>Marie behind her shield, which nothing gets through; without it the first hit of any kind brings her down.</summary>
public sealed class M_37_MarieReactions : NemesisReactions
{
    public const string ShieldName = "BodyShield";

    public bool shieldOn;

    [Transient]
    public Animator? shieldAnim;

    public void switchBodyShield(bool shieldToggle)
    {
        // The flag alone decides whether hits count. The animator only shows the change, so a
        // missing one leaves the protection working.
        shieldOn = shieldToggle;
        shieldAnim.OrNull()?.SetTrigger(shieldToggle ? "shieldOn" : "shieldOff");
    }

    public override void hitByBullet(
        Vector3 collisionPoint,
        Vector3 bulletVelocity,
        float bulletForce,
        NetId bulletOwnerId,
        bool fromExtraTrigger
    )
    {
        if (!shieldOn)
            base.hitByBullet(collisionPoint, bulletVelocity, bulletForce, bulletOwnerId, fromExtraTrigger);
    }

    public override void hitByGrenade(Vector3 forceVec, NetId grenadeOwnerId)
    {
        if (!shieldOn)
            base.hitByGrenade(forceVec, grenadeOwnerId);
    }

    public override void hitByMelee(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        if (!shieldOn)
            base.hitByMelee(collisionPoint, forceVec, meleeOwnerId);
    }

    public override void hitByBike(Vector3 collisionPoint, Vector3 forceVec, NetId meleeOwnerId)
    {
        if (!shieldOn)
            base.hitByBike(collisionPoint, forceVec, meleeOwnerId);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Stays null when no object of that name is found, which switchBodyShield allows for.
        shieldAnim = Object.Find(ShieldName)?.Get<Animator>();
    }
}
