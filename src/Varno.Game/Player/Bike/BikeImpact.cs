namespace Varno.Game.Player.Bike;

/// <summary>A one-shot crash of a bike, which picks its own sound.</summary>
public sealed class BikeImpact : Behaviour
{
    public Sound[] impactSounds = [];

    protected override void OnCreate()
    {
        if (impactSounds.Length == 0 || Get<Speaker>() is not { } source)
            return;
        source.Sound = Rng.Pick(impactSounds);
        source.Play();
    }
}
