namespace Varno.Game.World.Collectibles;

/// <summary>What a collectible holds.</summary>
public enum CollectibleType
{
    cash,
    weapon,
    skin,
    outfit,
}
