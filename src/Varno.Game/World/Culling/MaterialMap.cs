using Varno.Game.Session;

namespace Varno.Game.World.Culling;

/// <summary>
/// Streams the city's meshes on a machine with little memory: a mesh is loaded while any switched-on renderer is tied
/// to it, and unloaded after. The city is coloured by its vertices, so meshes are all there is to stream.
/// </summary>
[ExecutionOrder(-1)]
public sealed class MaterialMap : Behaviour
{
    const float LoadSecondsPerFrame = 0.004f;

    public static MaterialMap? Instance
    {
        get => LocalWorld.Current.materialMap;
        private set => LocalWorld.Current.materialMap = value;
    }

    /// <summary>The scene that holds the low-resolution city.</summary>
    public string lowResMeshScene = "";

    readonly Dictionary<MeshRenderer, Mesh> meshMap = [];
    readonly Dictionary<Mesh, HashSet<MeshRenderer>> meshTies = [];
    readonly List<MeshRenderer> meshRequests = [];

    public int loadsInProgress => meshRequests.Count;
    public bool isLoading => loadsInProgress != 0;

    public void TieMesh(MeshRenderer renderer)
    {
        if (!QualitySelector.IsHighQuality && MeshOf(renderer) is { } mesh && TiesOf(mesh).Add(renderer))
            meshRequests.Add(renderer);
    }

    public void UntieMesh(MeshRenderer renderer)
    {
        if (QualitySelector.IsHighQuality || MeshOf(renderer) is not { } mesh)
            return;
        TiesOf(mesh).Remove(renderer);
        meshRequests.Remove(renderer);
        renderer.Mesh = null;
        if (TiesOf(mesh).Count == 0)
            mesh.Unload();
    }

    protected override void OnCreate()
    {
        if (Instance != null)
            Log.Error("Two material map instances.");
        else
            Instance = this;
    }

    // The renderers get their meshes together, once all are loaded, so that the city never shows half built.
    protected override void OnFrame()
    {
        var budget = new LoadBudget(LoadSecondsPerFrame);
        foreach (var renderer in meshRequests)
        {
            if (budget.IsSpent && !meshMap[renderer].IsLoaded)
                return;
            meshMap[renderer].Load();
        }
        foreach (var renderer in meshRequests)
            renderer.Mesh = meshMap[renderer];
        meshRequests.Clear();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    Mesh? MeshOf(MeshRenderer renderer)
    {
        if (renderer.Mesh != null)
            meshMap.TryAdd(renderer, renderer.Mesh);
        return meshMap.GetValueOrDefault(renderer);
    }

    HashSet<MeshRenderer> TiesOf(Mesh mesh) => meshTies.TryGetValue(mesh, out var ties) ? ties : meshTies[mesh] = [];
}
