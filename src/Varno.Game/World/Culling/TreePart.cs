namespace Varno.Game.World.Culling;

/// <summary>A further collider of a tree that stands apart from it, and passes on the reports of being in the way.</summary>
public sealed class TreePart : Behaviour
{
    public TreeScript? mainTree;

    protected override void OnCreate()
    {
        if (mainTree == null)
            Log.Warning(
                $"TreePart '{Object.Name}' has not had a parent TreeScript object assigned - This will result in no LOD fading goodness."
            );
    }
}
