/*
 * Runs the booster pack on a player. setActive puts it on or takes it off, and in each unpaused
 * frame while it is worn OnFrame decides whether it boosts, pushes the body upwards and charges
 * PlayerJuice for it.
 */
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player;
using Varno.Game.Session.Pause;
using Varno.Game.Weapons.Pads;

namespace Varno.Game.Player.Juice;

/// <summary>The booster pack: while it is worn, holding jump turns juice into lift.</summary>
public sealed class PlayerAsset77 : NetBehaviour
{
    public static PlayerAsset77? current
    {
        get => LocalPlayer.Current.asset77;
        private set => LocalPlayer.Current.asset77 = value;
    }

    public SceneObject assetObject = null!;

    /// <summary>The flame, its glow and its roar.</summary>
    public SceneObject onObject = null!;
    public float juiceUsage = 0.4f; // per frame
    public float boostForce = 40;

    /// <summary>The pack is worn.</summary>
    public bool isActive { get; private set; }
    public bool isBoosting { get; private set; }

    public void setActive(bool activeSet)
    {
        // A repeated call ends here, so taking off a pack that isn't worn doesn't ask the pad for
        // another.
        if (activeSet == isActive)
            return;
        isActive = activeSet;
        assetObject.SetActive(activeSet);
        if (activeSet)
            return;
        // OnFrame returns early once the pack is off, so the flame would stay lit if it weren't
        // put out here.
        SetBoosting(false);
        Asset77SpawnPad.shared.OrNull()?.respawnAsset();
    }

    protected override void OnFirstRun()
    {
        if (IsLocalPlayer)
            current = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    protected override void OnFrame()
    {
        if (!isActive || GamePauseController.paused)
            return;
        var juice = Require<PlayerJuice>();
        // The comparison is strict, so useJuice below has enough to take: with a usage of 0.4,
        // exactly 0.4 juice gives no boost.
        SetBoosting(
            GameControls.controls.isJumping() && juiceUsage < juice.currentJuice && !KeyLocking.shared.jumpLocked
        );
        if (!isBoosting)
            return;
        Require<Body>().AddForce(Vector3.Up * boostForce * StaticMethods.getFixedRateModifier());
        juice.useJuice(juiceUsage);
    }

    void SetBoosting(bool boosting) => onObject.SetActive(isBoosting = boosting);
}
