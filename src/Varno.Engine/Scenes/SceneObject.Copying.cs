namespace Varno.Engine.Scenes;

public partial class SceneObject
{
    internal const string CopySuffix = "(Clone)";

    /// <summary>
    /// Puts a deep copy of this template or live object into the world, with the same local pose, and runs its
    /// creation and enable steps. Its first-run step comes later, so the caller can still configure it.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var copy = CopyForWorld();
        copy.Enter(parent);
        return copy;
    }

    /// <summary>As <see cref="Instantiate(SceneObject?)"/>, at a world pose.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = CopyForWorld();
        if (parent == null)
            copy.SetLocalPose(position, rotation);
        else
            copy.SetLocalPose(parent.PointToLocal(position), parent.Rotation.Inverted * rotation);
        copy.Enter(parent);
        return copy;
    }

    /// <summary>A detached copy that has not been created yet.</summary>
    internal SceneObject CopyForWorld()
    {
        var copy = TreeCopier.Copy(this, static name => new SceneObject(name));
        copy.Name += CopySuffix;
        return copy;
    }

    internal void CopySettingsFrom(SceneObject source)
    {
        // Room for what the original holds, rather than growing to it one component or child at a time.
        components.Capacity = Math.Max(components.Count, source.components.Count);
        children.Capacity = Math.Max(children.Count, source.children.Count);
        (Tag, Layer, IsStatic, IsActiveSelf) = (source.Tag, source.Layer, source.IsStatic, source.IsActiveSelf);
        (localPosition, localRotation, localScale) = (source.localPosition, source.localRotation, source.localScale);
    }
}
