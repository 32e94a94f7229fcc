/*
 * Picks a random impact sound from the lists of the registry that registers itself in LocalWeapons
 * on creation.
 */
namespace Varno.Game.Weapons;

/// <summary>The sounds of bullets striking something hard.</summary>
public sealed class SampleRegistry : Behaviour
{
    const float RicochetChance = 0.05f;

    public List<Sound> metalImpactSamples = [];
    public List<Sound> ricochetSamples = [];

    /// <summary>There is one in every level.</summary>
    public static SampleRegistry registry
    {
        get => LocalWeapons.Current.samples!;
        private set => LocalWeapons.Current.samples = value;
    }

    public Sound? sampleForMaterial()
    {
        // About one call in 20 draws a ricochet; an empty list gives null, without trying the
        // other.
        var samples = Rng.Chance(RicochetChance) ? ricochetSamples : metalImpactSamples;
        return samples.Count > 0 ? Rng.Pick(samples) : null;
    }

    protected override void OnCreate() => registry = this;

    protected override void OnDestroy()
    {
        // A later registry may hold the slot by now, and must stay.
        if (ReferenceEquals(registry, this))
            registry = null!;
    }
}
