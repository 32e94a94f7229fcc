namespace Varno.Engine.UI;

/// <summary>Fades or locks a whole branch. A branch at alpha 0 takes neither the pointer nor navigation.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1;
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
