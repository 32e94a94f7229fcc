using Varno.Game.Ragdoll;

namespace Varno.Content.Characters;

/// <summary>What limp bodies are made of.</summary>
public static class RagdollSurface
{
    /// <summary>Grips well, so that a thrown body tumbles and stops rather than skating down the street.</summary>
    [Asset(RagdollFactory.RagdollMaterialPath)]
    public static SurfaceMaterial Cloth() => new() { Friction = 0.8f, FrictionCombine = Combine.Maximum };
}
