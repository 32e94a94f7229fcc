/*
 * Gives a new pickup this pad's skin type and id, and paints its plane with the pickupMaterial if
 * the registry has that skin; otherwise the plane keeps the material it came with.
 */
using Varno.Game.Platform.Saving.Records;
using Varno.Game.World.Pickups;

namespace Varno.Game.Player.Wardrobe;

/// <summary>Offers a skin.</summary>
public sealed class SkinSpawnPad : PickupPad
{
    public SkinType skinType;
    public int skinId;

    protected override void Fit(SceneObject pickup)
    {
        var offer = pickup.At("SkinPickupCollider").Require<SkinPickup>();
        (offer.skinType, offer.skinId) = (skinType, skinId);
        if (SkinRegistry.registry.OrNull()?.getSkinWithTypeAndId(skinType, skinId) is { } skin)
            pickup.At("ObjectContainer/ItemContainer/ItemPlane").Require<Renderer>().Material = skin.pickupMaterial;
    }
}
