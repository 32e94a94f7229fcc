using Varno.Game.Platform.Saving.Records;
using Varno.Game.World.Pickups;

namespace Varno.Game.Player.Wardrobe;

/// <summary>A skin lying ready to be taken.</summary>
public sealed class SkinPickup : ItemPickup
{
    public SkinType skinType;
    public int skinId;
}
