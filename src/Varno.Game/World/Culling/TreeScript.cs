namespace Varno.Game.World.Culling;

/// <summary>Turns a tree's leaves see-through for as long as it keeps being reported to be in the way.</summary>
public sealed class TreeScript : Behaviour
{
    const float FadedAlpha = 0.1f;

    // A prop stays a thing in the street, a pane in its shape that the player and the line of fire show through: faded
    // as far as leaves are, a lorry left the men behind it in what read as an open road.
    const float PropFadedAlpha = 0.4f;
    const float OpaqueAlpha = 1;

    // Seconds.
    const float FadeTime = 0.2f;
    const float Patience = 0.5f; // of real time since the last report

    public MeshRenderer treeRenderer = null!;

    /// <summary>
    /// A prop fades from the line of fire only where it stands between the line and the camera, and only so far that it
    /// still reads as a thing; leaves fade for a good way about it, and almost away.
    /// </summary>
    public bool fadesOnlyOverTheLine;
    float timeSinceLastMessage;
    Routine? fade;

    /// <summary>Reports every tree among the hits of a cast.</summary>
    public static void HideAll(List<Hit> hits)
    {
        foreach (var hit in hits)
            Of(hit).OrNull()?.recievedHideMessage();
    }

    /// <summary>The tree that a hit collider belongs to, if any.</summary>
    public static TreeScript? Of(Hit hit) =>
        hit.Collider.TryGet(out TreePart? part) ? part.mainTree : hit.Collider.GetInParents<TreeScript>();

    /// <summary>A report while the leaves fade, either way, is only timed: a fade always runs to its end.</summary>
    public void recievedHideMessage()
    {
        if (fade is not { IsDone: false })
            fade = Run(FadeOutAndBack());
        timeSinceLastMessage = Clock.RealTime;
    }

    // Its area may be switched off in the middle of a fade.
    protected override void OnDisable()
    {
        fade?.Stop();
        treeRenderer.Tint = Color.White;
    }

    IEnumerator FadeOutAndBack()
    {
        yield return setOpacityToValueOverTime(FadeTime, fadingIn: false);
        while (Clock.RealTime - timeSinceLastMessage <= Patience)
            yield return null;
        yield return setOpacityToValueOverTime(FadeTime, fadingIn: true);
    }

    IEnumerator setOpacityToValueOverTime(float duration, bool fadingIn)
    {
        var faded = fadesOnlyOverTheLine ? PropFadedAlpha : FadedAlpha;
        var (alpha, target) = fadingIn ? (faded, OpaqueAlpha) : (OpaqueAlpha, faded);
        var perSecond = (target - alpha) / duration;
        for (var elapsed = 0f; elapsed < duration; elapsed += Clock.Delta)
        {
            alpha += Clock.Delta * perSecond;
            SetAlpha(alpha);
            yield return null;
        }
        SetAlpha(target);
    }

    void SetAlpha(float alpha) => treeRenderer.Tint = Color.White.WithAlpha(alpha);
}
