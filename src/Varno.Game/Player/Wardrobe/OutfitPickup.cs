using Varno.Game.World.Pickups;

namespace Varno.Game.Player.Wardrobe;

/// <summary>An outfit lying ready to be taken, shown on a dummy.</summary>
public sealed class OutfitPickup : ItemPickup
{
    public int outfitId;

    protected override void OnFirstRun()
    {
        if (OutfitRegistry.registry.OrNull()?.getRandomMaterialForOutfitType(outfitId) is { } material)
            Object.Parent!.At("ObjectContainer/OutfitObject").Require<Renderer>().Material = material;
    }
}
