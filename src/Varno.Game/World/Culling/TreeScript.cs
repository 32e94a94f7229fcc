namespace Varno.Game.World.Culling;

/// <summary>Turns a tree's leaves see-through for as long as it keeps being reported to be in the way.</summary>
public sealed class TreeScript : Behaviour
{
    const float FadedAlpha = 0.1f;

    // Seconds.
    const float FadeTime = 0.2f;
    const float Patience = 0.5f;

    public MeshRenderer treeRenderer = null!;
    float timeSinceLastMessage;
    Routine? fade;

    /// <summary>Reports every tree among the hits of a cast.</summary>
    public static void HideAll(List<Hit> hits)
    {
        foreach (var hit in hits)
        {
            var tree = hit.Collider.TryGet(out TreePart? part)
                ? part.mainTree
                : hit.Collider.GetInParents<TreeScript>();
            tree.OrNull()?.recievedHideMessage();
        }
    }

    public void recievedHideMessage()
    {
        timeSinceLastMessage = Clock.RealTime;
        if (fade is not { IsDone: false })
            fade = Run(FadeOutAndBack());
    }

    // Its area may be switched off in the middle of a fade.
    protected override void OnDisable() => treeRenderer.Tint = Color.White;

    IEnumerator FadeOutAndBack()
    {
        var alpha = 1f;
        while (true)
        {
            var isInTheWay = Clock.RealTime - timeSinceLastMessage <= Patience;
            if (!isInTheWay && alpha >= 1)
                yield break;
            alpha = Scalar.MoveTowards(alpha, isInTheWay ? FadedAlpha : 1, Clock.Delta * (1 - FadedAlpha) / FadeTime);
            treeRenderer.Tint = Color.White.WithAlpha(alpha);
            yield return null;
        }
    }
}
