/*
 * Puts one shared material on the renderers under it and hides chosen details, remembering what
 * each renderer wore so that the way back restores it.
 */
namespace Varno.Game.World.Culling;

/// <summary>Gives the moving objects under it a flat material while the low-resolution city shows.</summary>
public sealed class DynamicObjectMaterialSwap : Behaviour
{
    public Material lowResMaterial = null!;
    public SceneObject[] DisableWhenLowRes = [];
    readonly Dictionary<MeshRenderer, Material?> _swappedMaterial = [];

    public void SwitchToLowRes()
    {
        foreach (var renderer in Object.GetAllInChildren<MeshRenderer>())
        {
            // TryAdd keeps the first entry, so a second call in a row does not record
            // lowResMaterial as the renderer's own.
            _swappedMaterial.TryAdd(renderer, renderer.Material);
            renderer.Material = lowResMaterial;
        }
        foreach (var detail in DisableWhenLowRes)
            detail.SetActive(false);
    }

    public void SwitchToHighRes()
    {
        foreach (var (renderer, own) in _swappedMaterial)
            renderer.Material = own;
        _swappedMaterial.Clear();
        foreach (var detail in DisableWhenLowRes)
            detail.SetActive(true);
    }
}
