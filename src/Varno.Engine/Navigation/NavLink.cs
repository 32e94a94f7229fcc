namespace Varno.Engine.Navigation;

/// <summary>A gap, drop or ledge that agents cross in one move.</summary>
public sealed class NavLink : Component
{
    /// <summary>In its object's own space, within 2 m of the mesh.</summary>
    public Vector3 Start { get; set; }

    /// <inheritdoc cref="Start"/>
    public Vector3 End { get; set; }
    public bool IsTwoWay { get; set; } = true;
    public NavAreas Areas { get; set; } = NavAreas.Jump;

    /// <summary>What a metre of it counts as; at least 1.</summary>
    public float Cost { get; set; } = 2;

    protected override void OnEnable() => NavWorld.Current.Add(this);

    protected override void OnDisable() => NavWorld.Current.Remove(this);
}

/// <summary>One way across a link, with both ends on the mesh.</summary>
public readonly record struct LinkCrossing(NavLink Link, Vector3 Start, Vector3 End);
