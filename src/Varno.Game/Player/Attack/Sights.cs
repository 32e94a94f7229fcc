/*
 * Stands between the player's attack code and the two shared cursor scripts, so that callers need
 * no null checks. Each member looks up the shared script when it is used and does nothing, or
 * gives false or null, when the scene has none. Laser, obstruction and target queries go to
 * Cursor; the blocked-muzzle sign and the reload animation go to Crosshair.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Player.Aiming;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Attack;

/// <summary>What the local player's weapons ask of the aiming cursors, which a scene need not have.</summary>
static class Sights
{
    /// <summary>
    /// Without a cursor this is false, which also means that a pad player on a bike cannot aim.
    /// </summary>
    public static bool IsFastAiming => Cursor.OrNull()?.faatActive == true;
    public static SceneObject? NearestAgent => Cursor.OrNull()?.agentClosestToCrosshair;
    static MouseCursorScript? Cursor => MouseCursorScript.shared;
    static GuiCursorScript? Crosshair => GuiCursorScript.shared;

    public static void DrawLaser(Vector3 muzzle, Vector3 target) => Cursor.OrNull()?.aimAtPoint(muzzle, target);

    public static void HideLaser() => Cursor.OrNull()?.hideLaserSight();

    /// <summary>
    /// Low walls count as obstructions here. The radius is that of the projectile's sphere
    /// collider, or 0, a bare line, when the weapon has no projectile template or the template has
    /// no such collider.
    /// </summary>
    public static void TestLineOfFire(
        Vector3 origin,
        Vector3 muzzle,
        Weapon weapon,
        bool muzzleInWall,
        bool firesFromMuzzle
    ) =>
        Cursor
            .OrNull()
            ?.evalObstructedState(
                origin,
                muzzle,
                ignoreLowWall: false,
                weapon.shouldAimAtGround || GameControls.controls.alwaysAimAtGround,
                weapon.distanceOffGroundToAim,
                isMuzzleInWall: muzzleInWall,
                firesFromMuzzle: firesFromMuzzle,
                roundRadius: weapon.projectile.projectileTemplate.OrNull()?.Get<SphereCollider>()?.Radius ?? 0
            );

    public static void ShowMuzzleBlocked(bool blocked) => Crosshair.OrNull()?.setMuzzleBlocked(blocked);

    /// <summary>The trigger was pulled with the muzzle in a wall.</summary>
    public static void RefuseShot() => Crosshair.OrNull()?.refuseShot();

    /// <summary>A round has left the muzzle, or the gun is lowered.</summary>
    public static void ClearMuzzle() => Crosshair.OrNull()?.hideMuzzleBlocked();

    /// <summary>Hides the laser and forgets any obstruction.</summary>
    public static void Lower()
    {
        // Comes before the cursor check, because the crosshair is a separate script and must be
        // cleared even where there is no cursor.
        ClearMuzzle();
        if (Cursor.OrNull() is not { } cursor)
            return;
        cursor.hideLaserSight();
        // The flag and both animators hold the same state and have to change together, or the
        // picture would disagree with the flag.
        cursor.isObstructed = false;
        cursor.animator.SetBool("isObstructed", false);
        cursor.guiAnimator.SetBool("isObstructed", false);
    }

    /// <summary>With nothing to draw, aiming is only looking.</summary>
    public static void ShowEmptyHanded(bool empty)
    {
        if (Cursor.OrNull() is not { } cursor)
            return;
        cursor.screenCursor.shouldFollowRealMousePos = empty;
        cursor.guiAnimator.SetBool("isSpecial", empty);
        cursor.animator.SetBool("isSpecial", empty);
        cursor.modifiedAnimator.SetBool("isSpecial", empty);
    }

    public static void ShowReload() => Crosshair.OrNull()?.reloadAnim.SetTrigger("reload");

    public static void ResetReload(float rateOfFire)
    {
        Crosshair.OrNull()?.reloadAnim.SetFloat("reloadSpeed", rateOfFire);
        Crosshair.OrNull()?.reloadAnim.SetTrigger("reset");
    }
}
