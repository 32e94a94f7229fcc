/*
 * Writes the agent's state into the Animator's parameters by name. Most setters pass their value
 * straight on, but setMovementSpeed can turn a speed into two flags and remembers them, so that it
 * writes only when one changes. After the animator has restarted, setCorrectValuesOnReEnable
 * clears that memory and sends the weapon numbers again. The walking clips call footstep, which
 * plays the sounds in turn.
 */
using Varno.Game.Player.Movement;
using Varno.Game.Weapons;

namespace Varno.Game.AI.Enforcers;

/// <summary>Sets an agent's animator parameters on this machine alone, through the operations of the player's controller.</summary>
public sealed class AgentEnforcerAnimationController : PlayerAnimationController
{
    const float speedThresholdBeforeMoving = 0.2f;

    /// <summary>Movement goes to the flags "isMoving" and "running" rather than the number "speed".</summary>
    public bool useIsMovingController;
    public bool currentRunning;
    public bool currentMoving;

    /// <summary>Set during a jump, when the measured speed means nothing.</summary>
    public bool overrideRunning;
    public float speedThresholdBeforeRunning = 4;
    public Sound[] footsteps = [];

    int stepsTaken;

    public override void setMovementSpeed(float speed)
    {
        if (!useIsMovingController)
        {
            animator.SetFloat("speed", speed);
            return;
        }
        if (overrideRunning)
        {
            currentMoving = currentRunning = true;
            return;
        }
        // The test depends on the present state, so the animator hears only of a crossing: at 0.3
        // a standing agent starts moving, at 0.1 a moving one stops, and at exactly 0.2 nothing
        // changes.
        if (currentMoving ? speed < speedThresholdBeforeMoving : speed > speedThresholdBeforeMoving)
            animator.SetBool("isMoving", currentMoving = !currentMoving);
        // The comparison with the threshold binds first. With the default of 4, a speed of 5 sets
        // a cleared flag, and 4 or less clears a set one.
        if (currentRunning != speed > speedThresholdBeforeRunning)
            animator.SetBool("running", currentRunning = !currentRunning);
    }

    public void setMovementAngle(int angle) => animator.SetInt("movementAngle", angle);

    public override void setMovementAngleFloat(float angle) => animator.SetFloat("moveAngleFloat", angle);

    public override void setVerticalRotationAngleFloat(float angle) => animator.SetFloat("verticalRotation", angle);

    public override void setWeaponSelectedFloat(float weaponFloat) => animator.SetFloat("weaponSelect", weaponFloat);

    public override void setWeaponSubIdFloat(float weaponSubIdFloat) =>
        animator.SetFloat("weaponSubId", weaponSubIdFloat);

    public override void setAiming(bool aiming) => animator.SetBool("aim", aiming);

    public override void setFiring(bool firing) => animator.SetBool("fire", firing);

    public override void setRunning(bool running) => animator.SetBool("running", running);

    public override void setCrouching(bool crouching) => animator.SetBool("crouch", crouching);

    public override void setJumping(bool jumping) => animator.SetBool("jump", jumping);

    public override void setInAir(bool inAir) => animator.SetBool("inAir", inAir);

    public override void setFalling(bool falling) => animator.SetBool("falling", falling);

    public override void setLanding(bool landing) => animator.SetBool("land", landing);

    public override void setThrowAiming(bool throwAiming) => animator.SetBool("throwAim", throwAiming);

    public override void setSheathWeapon() => animator.SetTrigger("sheathWeapon");

    public override void setFireTrigger() => animator.SetTrigger("fireTrigger");

    public override void setThrowing() => animator.SetTrigger("throw");

    public override void setRagdoll() => animator.SetTrigger("ragDoll");

    public override void setGetUpFront() => animator.SetTrigger("getUpFront");

    public override void setGetUpBack() => animator.SetTrigger("getUpBack");

    /// <summary>
    /// Clears the remembered flags without telling the animator, so it belongs after a restart,
    /// when the animator's own are back at their defaults. The next speed above a threshold is then
    /// sent as a change.
    /// </summary>
    public void reset() => currentRunning = currentMoving = false;

    /// <summary>Call it after switching the agent back on, which has restarted its animator.</summary>
    public void setCorrectValuesOnReEnable()
    {
        reset();
        var inventory = Require<WeaponInventory>();
        // Weapon numbers are sent only on request, so after a restart they have to be read from
        // the inventory and sent again.
        setWeaponSelectedFloat(inventory.selectedWeaponId);
        setWeaponSubIdFloat(inventory.selectedSubId);
    }

    /// <summary>
    /// The setters all write through this reference, so none may be called before it is set.
    /// </summary>
    protected override void OnCreate() => animator = Require<Animator>();

    // Called by the walking clips.
    void footstep()
    {
        // The remainder wraps the count, so three sounds play as 0, 1, 2, 0. The length test also
        // keeps an empty array from dividing by zero.
        if (footsteps.Length > 0)
            Get<Speaker>()?.PlayOnce(footsteps[stepsTaken++ % footsteps.Length]);
    }
}
