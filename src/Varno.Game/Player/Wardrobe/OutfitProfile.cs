namespace Varno.Game.Player.Wardrobe;

/// <summary>A look as hunters remember it. Two are equal when they hold the same material and the same mesh.</summary>
public sealed record OutfitProfile(Material outfitMaterial, Mesh? outfitSkin);
