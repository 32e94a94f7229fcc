namespace Varno.Game.Player.Wardrobe;

/// <summary>Marks a character who changes into the bodyguards' deboned meshes, as every bodyguard does.</summary>
public interface IWearsBodyGuardMeshes { }
