namespace Varno.Engine.Navigation;

/// <summary>What a piece of the mesh is fit for. As a mask, it admits any piece that has one of its areas.</summary>
[Flags]
public enum NavAreas
{
    None = 0,

    /// <summary>Anywhere a person can stand.</summary>
    Walkable = 1,

    /// <summary>At least 1.6 m from every wall and edge.</summary>
    Medium = 2,

    /// <summary>At least 3.2 m from every wall and edge.</summary>
    Large = 4,

    /// <summary>Jump links.</summary>
    Jump = 8,
    All = ~0,
}
