/*
 * Flags go through SendFlag, which remembers the last value sent, relays a change alone, and tells
 * the caller whether there was one; the sounds and the bike triggers hang on that answer. The two
 * angles go through SendAngle, which lets small changes pass unsent. The remaining relayed floats
 * and triggers go out at each call, while drawing, speed and the weapon change are set straight on
 * the animator. OnCreate has to run before any of it, since it finds the relay, the animator and
 * the audio.
 */
using Varno.Game.Player.Relay;

namespace Varno.Game.Player.Movement;

/// <summary>Sets the player's animator parameters through the relay, sparing it those that have not changed.</summary>
public class PlayerAnimationController : Behaviour
{
    /// <summary>
    /// After 10 has been sent, 12 is held back, while 12.5 goes out and becomes the value that
    /// later angles are measured from.
    /// </summary>
    const float AngleTolerance = 2; // degrees

    /// <summary>
    /// A name that is missing has not been sent since the last clearing, so its first value goes
    /// out even when it is false.
    /// </summary>
    readonly Dictionary<string, bool> sentFlags = [];
    float? moveAngleFloat;
    float? vertRotFloat;
    PlayerSync sync = null!;
    PlayerAudio playerAudio = null!;

    public Animator animator { get; protected set; } = null!;

    public void setIsMoving(bool moving)
    {
        if (SendFlag("isMoving", moving))
            playerAudio.setMoving(moving);
    }

    public virtual void setRunning(bool running)
    {
        if (SendFlag("running", running))
            playerAudio.setRunning(running);
    }

    public virtual void setJumping(bool jumping)
    {
        // BeginFall sets this flag as well. A fall that follows a jump finds it already true, so
        // the jump sound does not play twice.
        if (SendFlag("jump", jumping))
            playerAudio.setJumping(jumping);
    }

    public virtual void setInAir(bool inAir)
    {
        if (SendFlag("inAir", inAir))
            playerAudio.setInAir(inAir);
    }

    public virtual void setLanding(bool landing)
    {
        if (SendFlag("land", landing))
            playerAudio.setLanding(landing);
    }

    public virtual void setOnBike(bool onBike)
    {
        // A trigger acts anew each time it is sent, so it goes out on a change of the flag and not
        // on every call.
        if (SendFlag("onBike", onBike))
            SendBikeTrigger(onBike);
    }

    public virtual void setAiming(bool aiming) => SendFlag("aim", aiming);

    public virtual void setFiring(bool firing) => SendFlag("fire", firing);

    public virtual void setCrouching(bool crouching) => SendFlag("crouch", crouching);

    public virtual void setFalling(bool falling) => SendFlag("falling", falling);

    public virtual void setThrowAiming(bool throwAiming) => SendFlag("throwAim", throwAiming);

    /// <summary>Degrees clockwise from where the body faces to where it goes.</summary>
    public virtual void setMovementAngleFloat(float angle) => SendAngle("moveAngleFloat", angle, ref moveAngleFloat);

    /// <summary>Degrees from straight up to the aim.</summary>
    public virtual void setVerticalRotationAngleFloat(float angle) =>
        SendAngle("verticalRotation", angle, ref vertRotFloat);

    public virtual void setWeaponSelectedFloat(float weaponFloat) => sync.SetAnimFloat(weaponFloat, "weaponSelect");

    public virtual void setWeaponSubIdFloat(float weaponSubIdFloat) =>
        sync.SetAnimFloat(weaponSubIdFloat, "weaponSubId");

    public virtual void setSheathWeapon() => sync.SetAnimTrigger("sheathWeapon");

    public virtual void setFireTrigger() => sync.SetAnimTrigger("fireTrigger");

    public virtual void setThrowing() => sync.SetAnimTrigger("throw");

    public virtual void setRagdoll() => sync.SetAnimTrigger("ragDoll");

    public virtual void setGetUpFront() => sync.SetAnimTrigger("getUpFront");

    public virtual void setGetUpBack() => sync.SetAnimTrigger("getUpBack");

    /// <summary>Not relayed: every copy draws when the weapon change reaches it.</summary>
    public virtual void setDrawWeapon() => animator.SetTrigger("drawWeapon");

    public virtual void setMovementSpeed(float speed) => animator.SetFloat("speed", speed);

    public virtual void setChangingWeapon(bool isChanging) => animator.SetBool("changeWeapon", isChanging);

    /// <summary>Sends every flag again, for a machine that has just joined, each through its own operation.</summary>
    public void sendInitialValues()
    {
        bool Stored(string name) => sentFlags.GetValueOrDefault(name);
        // All the flags are read before the cache is cleared; read afterwards, each would come
        // back false.
        var (moving, aiming, firing, running) = (Stored("isMoving"), Stored("aim"), Stored("fire"), Stored("running"));
        var (crouching, jumping, inAir, onBike) = (Stored("crouch"), Stored("jump"), Stored("inAir"), Stored("onBike"));
        var (falling, landing, throwAiming) = (Stored("falling"), Stored("land"), Stored("throwAim"));
        // With the cache empty, SendFlag takes every value for a change and relays it, along with
        // the sounds and triggers tied to it.
        sentFlags.Clear();
        setIsMoving(moving);
        setAiming(aiming);
        setFiring(firing);
        setRunning(running);
        setCrouching(crouching);
        setJumping(jumping);
        setInAir(inAir);
        setOnBike(onBike);
        setFalling(falling);
        setLanding(landing);
        setThrowAiming(throwAiming);
    }

    protected override void OnCreate()
    {
        // The relay sits on the parent object, the animator and the audio on this one.
        sync = Object.Parent!.Require<PlayerSync>();
        animator = Require<Animator>();
        playerAudio = Require<PlayerAudio>();
    }

    bool SendFlag(string name, bool value)
    {
        if (sentFlags.TryGetValue(name, out var sent) && sent == value)
            return false;
        sentFlags[name] = value;
        Relay(name, value);
        return true;
    }

    /// <summary>
    /// The value travels as text, "true" or "false", ahead of the flag's name.
    /// </summary>
    void Relay(string flag, bool value) => sync.SetAnimBool(value ? "true" : "false", flag);

    void SendBikeTrigger(bool onBike) => sync.SetAnimTrigger(onBike ? "getOnBike" : "getOffBike");

    void SendAngle(string name, float angle, ref float? sent)
    {
        // A null means that nothing has been sent yet, so the first angle passes. The difference
        // is not wrapped at 360: going from 359 to 1 counts as 358 and is sent.
        if (sent is { } last && MathF.Abs(angle - last) <= AngleTolerance)
            return;
        sent = angle;
        sync.SetAnimFloat(angle, name);
    }
}
