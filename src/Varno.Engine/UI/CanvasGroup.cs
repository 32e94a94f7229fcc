namespace Varno.Engine.UI;

/// <summary>Fades or locks a whole branch. A branch at alpha 0 takes neither the pointer nor navigation.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>At 0 the branch is hidden, and is not laid out.</summary>
    public float Alpha
    {
        get;
        set
        {
            var wasHidden = field <= 0;
            field = value;
            if (wasHidden != field <= 0 && IsRunning)
                UiSystem.Changed(Object);
        }
    } = 1;

    protected override void OnEnable() => UiSystem.Changed(Object);

    protected override void OnDisable() => UiSystem.Changed(Object);

    public bool Interactable = true;
    public bool BlocksPointer = true;

    /// <summary>What all the groups at and above an object add up to.</summary>
    public static (float Alpha, bool Interactable) Over(SceneObject target)
    {
        var (alpha, interactable) = (1f, true);
        for (var current = target; current != null; current = current.Parent)
        {
            var group = current.Get<CanvasGroup>();
            if (group != null && group.Enabled)
                (alpha, interactable) = (alpha * group.Alpha, interactable && group.Interactable);
        }
        return (alpha, interactable);
    }
}
