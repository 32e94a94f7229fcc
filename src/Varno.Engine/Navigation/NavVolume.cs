namespace Varno.Engine.Navigation;

/// <summary>A box that changes the mesh inside it. It must be in place when the mesh is baked, and stay there.</summary>
public abstract class NavVolume : Component
{
    private protected NavVolume() { }

    public Vector3 Center { get; set; }
    public Vector3 Size { get; set; } = Vector3.One;
}

/// <summary>Closes the mesh under it, such as a doorway, for as long as it is switched on.</summary>
public sealed class NavObstacle : NavVolume
{
    protected override void OnEnable() => NavWorld.Current.NoteChange();

    protected override void OnDisable() => NavWorld.Current.NoteChange();
}

/// <summary>Makes the ground in it dearer to cross, such as a lawn or a road, so that paths go round if they can.</summary>
public sealed class NavCost : NavVolume
{
    /// <summary>What a metre here counts as; at least 1.</summary>
    public float Cost { get; set; } = 2;
}
