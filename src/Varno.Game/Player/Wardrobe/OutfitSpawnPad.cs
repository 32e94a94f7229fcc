/*
 * Copies its outfitId onto the pickup it is given, where OutfitPickup reads it to choose a
 * material.
 */
using Varno.Game.World.Pickups;

namespace Varno.Game.Player.Wardrobe;

/// <summary>Offers an outfit.</summary>
public sealed class OutfitSpawnPad : PickupPad
{
    public int outfitId;

    protected override void Fit(SceneObject pickup) =>
        pickup.At("OutfitPickupCollider").Require<OutfitPickup>().outfitId = outfitId;
}
