/*
 * Fires a held weapon whose beam must charge before it burns. Each call of fireBeamWeapon takes it
 * a step on: it starts the charge, waits while that runs and, once beamReady is set, draws the
 * beam to what it hits. Blasts cost ammunition and are spaced by a cooldown of their own, kept in
 * beamCanExplode. The firing code sends its changes through sync, while setBeamLine and
 * setWeaponAnimBools change the held weapon itself.
 */
using Varno.Game.Weapons;

namespace Varno.Game.Player.Attack;

public sealed partial class PlayerBallistics
{
    const float BeamRange = 1000;
    const int AmmoPerBlast = 2;
    /// <summary>
    /// Paired by position with the values that AnimateBeam passes, so the order matters.
    /// </summary>
    static readonly string[] BeamBools = ["isCharging", "isFiring"];

    /// <summary>The blast that the server sets off where the beam lands.</summary>
    public Template? InstaFragTemplate;

    Routine? beamCharge;
    bool beamCanExplode = true;

    public bool beamReady { get; private set; }
    public bool beamPoweringUp => beamCharge is { IsDone: false };

    public void setBeamLine(Vector3 origin, Vector3 dest, bool isOn) =>
        Held.OrNull()?.beamLine.OrNull()?.SetPoints(isOn ? [origin, dest] : []);

    /// <summary>Ignores names that the weapon's animator lacks, and arrays that do not pair up.</summary>
    public void setWeaponAnimBools(string[] boolNames, bool[] values)
    {
        if (Held.OrNull()?.anim.OrNull() is not { } animator || boolNames.Length != values.Length)
            return;
        for (int i = 0; i < values.Length; i++)
            if (animator.HasParameter(boolNames[i]))
                animator.SetBool(boolNames[i], values[i]);
    }

    void fireBeamWeapon()
    {
        if (!inventory.checkAmmoForWeaponType(Weapon.weaponClass, 1))
        {
            // Spends nothing, but says why there is no beam.
            inventory.useAmmoForWeaponType(Weapon.weaponClass);
            SwitchBeamOff();
        }
        else if (beamReady)
            Burn();
        else if (!beamPoweringUp)
            beamCharge = Run(powerUpBeam());
    }

    void Burn()
    {
        var (muzzle, aim) = (firingNub.Position, ToAimPoint.Normalized);
        bool lands = Cast.Ray(muzzle, aim, out var hit, mask: WeaponLayers.WallsAndShields | WeaponLayers.Victims);
        // The line is sent on each call, but a blast also needs a hit and a finished cooldown. A
        // miss is drawn out to BeamRange.
        sync.SetBeamLine(muzzle, lands ? hit.Point : muzzle + aim * BeamRange, true);
        if (!lands || !beamCanExplode)
            return;
        for (int i = 0; i < AmmoPerBlast; i++)
            if (!inventory.useAmmoForWeaponType(Weapon.weaponClass))
                return;
        sync.SetBeamExplosion(hit.Point, sync.NetId);
        // A rateOfFire of 0.5 would hold the next blast back for 2 seconds.
        Run(resetBeamExplosionAfterSeconds(1 / Weapon.rateOfFire));
    }

    void SwitchBeamOff()
    {
        // A beam that is already off has nothing to stop or send.
        if (!beamReady && !beamPoweringUp)
            return;
        // A charge left running would set beamReady after the beam had been switched off.
        beamCharge?.Stop();
        beamCharge = null;
        beamReady = false;
        AnimateBeam(charging: false, firing: false);
        sync.SetBeamLine(Vector3.Zero, Vector3.Zero, false);
    }

    void AnimateBeam(bool charging, bool firing)
    {
        if (Weapon.shouldUseAnimator)
            sync.SetWeaponAnimBools(BeamBools, [charging, firing]);
    }

    IEnumerator powerUpBeam()
    {
        AnimateBeam(charging: true, firing: false);
        yield return Wait.Seconds(Weapon.beamPowerUpTime);
        AnimateBeam(charging: false, firing: true);
        beamReady = true;
    }

    IEnumerator resetBeamExplosionAfterSeconds(float seconds)
    {
        beamCanExplode = false;
        yield return Wait.Seconds(seconds);
        beamCanExplode = true;
    }
}
