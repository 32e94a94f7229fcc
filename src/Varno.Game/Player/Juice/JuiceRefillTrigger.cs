using Varno.Game.Player.Aggro;
using Varno.Game.Player.Difficulty;

namespace Varno.Game.Player.Juice;

/// <summary>A station that charges the juice of whoever stands in it, and mends the shield of a player nobody hunts.</summary>
public sealed class JuiceRefillTrigger : Behaviour
{
    const float PlaneHeight = 1.5f;

    public float juiceChargePerInterval; // per usual step

    readonly List<PlayerJuice> presentPlayersJuice = [];
    SceneObject electroPlane = null!;

    public bool currentlyChargingVisibly { get; private set; }

    public void setCharging(bool charging)
    {
        if (charging == currentlyChargingVisibly)
            return;
        currentlyChargingVisibly = charging;
        Require<Animator>().SetBool("refilling", charging);
        electroPlane.SetActive(charging);
    }

    protected override void OnCreate() => electroPlane = Object.At("ElectroStaticPlane");

    protected override void OnTriggerEnter(Collider other)
    {
        if (JuiceOf(other).OrNull() is not { } juice)
            return;
        if (juice == PlayerJuice.current && PlayerAggroManager.manager.OrNull() is { isAggroed: false })
            PlayerShield.InForce.OrNull()?.resetShield();
        (juice.juiceCharging, juice.juiceChargeAmount) = (true, juiceChargePerInterval);
        presentPlayersJuice.Add(juice);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (JuiceOf(other).OrNull() is { } juice && presentPlayersJuice.Remove(juice))
            (juice.juiceCharging, juice.juiceChargeAmount) = (false, 0);
    }

    protected override void OnFrame()
    {
        var charged = presentPlayersJuice.Find(static juice => juice != null && juice.currentJuice < juice.totalJuice);
        if (charged != null)
            electroPlane.Position = charged.Position + Vector3.Up * PlaneHeight;
        setCharging(charged != null);
    }

    // The player has a second collider for jumps, whose comings and goings mean nothing here.
    static PlayerJuice? JuiceOf(Collider other) => other is CapsuleCollider ? other.Get<PlayerJuice>() : null;
}
