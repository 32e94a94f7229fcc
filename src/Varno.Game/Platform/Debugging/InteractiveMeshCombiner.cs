namespace Varno.Game.Platform.Debugging;

/// <summary>Merges the meshes below its object when it first runs, to see what fewer draws would save.</summary>
public sealed class InteractiveMeshCombiner : Behaviour
{
    public enum ECombineMeshes
    {
        Naively,
        Properly,
    }

    public ECombineMeshes m_CombineMeshMethod;

    /// <summary>Makes one mesh of all that are showing, with the material of the first.</summary>
    public void CombineMeshes_Naive() => Merge(Sources(includeInactive: false), into: Object);

    /// <summary>Makes one mesh for each material that more than one renderer uses.</summary>
    public void CombineMeshes_Properly()
    {
        var combined = SceneObject.Create("CombinedMeshes", Object);
        foreach (
            var group in Sources(includeInactive: true)
                .GroupBy(source => source.Material)
                .Where(group => group.Count() > 1)
        )
            Merge([.. group], into: SceneObject.Create($"{group.Key}", combined));
    }

    protected override void OnFirstRun()
    {
        if (m_CombineMeshMethod == ECombineMeshes.Naively)
            CombineMeshes_Naive();
        else
            CombineMeshes_Properly();
    }

    static void Merge(List<MeshRenderer> sources, SceneObject into)
    {
        if (sources.Count == 0 || !Matrix4x4.Invert(into.LocalToWorld, out var worldToLocal))
            return;
        var mesh = Mesh.Combine(sources.Select(source => (source.Mesh!, source.Object.LocalToWorld * worldToLocal)));
        into.Add(new MeshRenderer { Mesh = mesh, Material = sources[0].Material });
        sources.ForEach(source => source.DestroyComponent());
    }

    List<MeshRenderer> Sources(bool includeInactive) =>
        Object.GetAllInChildren<MeshRenderer>(includeInactive).FindAll(source => source.Mesh is not null);
}
