namespace Varno.Engine.Scenes;

public abstract partial class Behaviour
{
    /// <summary>A renderer on this object came into a camera's view. Disabled behaviours hear of it too.</summary>
    protected virtual void OnBecameVisible() { }

    protected virtual void OnBecameInvisible() { }

    internal void RaiseVisibilityChanged(bool visible) =>
        Guarded<Behaviour>(this, visible ? static b => b.OnBecameVisible() : static b => b.OnBecameInvisible());
}
