namespace Varno.Game.Player.Wardrobe;

/// <summary>Which pool a body's mesh is drawn from.</summary>
public enum MeshToUseType
{
    regularMeshes = 0,
    debonedCivilians = 1,
    debonedBodyGuards = 2,
}
