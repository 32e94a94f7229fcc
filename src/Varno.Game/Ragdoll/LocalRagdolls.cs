namespace Varno.Game.Ragdoll;

/// <summary>This machine's limit on the ragdolls that move at once. The world holds it, so it ends with the world.</summary>
public sealed class LocalRagdolls : WorldSystem<LocalRagdolls>
{
    public RagdollLimiter? limiter;
}
