namespace Varno.Game.Ragdoll;

/// <summary>Caps how many civilians are full ragdolls at once; the rest fall as one stiff body.</summary>
public sealed class RagdollLimiter : Behaviour
{
    const int MostRagdolls = 10;

    public static RagdollLimiter? shared
    {
        get => LocalRagdolls.Current.limiter;
        private set => LocalRagdolls.Current.limiter = value;
    }

    public int currentRagdolls;

    /// <summary>Takes a place if one is free.</summary>
    public bool canBeRagdoll()
    {
        if (currentRagdolls >= MostRagdolls)
            return false;
        currentRagdolls++;
        return true;
    }

    public void removeRagdoll() => currentRagdolls = Math.Max(0, currentRagdolls - 1);

    protected override void OnCreate() => shared = this;

    protected override void OnDestroy() => shared = null;
}
