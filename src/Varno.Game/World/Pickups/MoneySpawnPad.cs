/*
 * Supplies cash to the base pad, replacing its refill rule with shouldRespawn.
 */
namespace Varno.Game.World.Pickups;

/// <summary>Offers cash.</summary>
public sealed class MoneySpawnPad : PickupPad
{
    public int moneyToSpawn; // yen
    public bool shouldRespawn;

    protected override bool Refills => shouldRespawn;

    /// <summary>
    /// Finds the child by name, so the template must keep one called MoneyPickupCollider.
    /// </summary>
    protected override void Fit(SceneObject pickup) =>
        pickup.At("MoneyPickupCollider").Require<MoneyPickup>().amountOfMoneyToAdd = moneyToSpawn;
}
