namespace Varno.Game.Weapons.Bullets;

/// <summary>The sound of a ricochet, each time it is shown.</summary>
public sealed class BulletImpact : Behaviour
{
    public Speaker? ricochetPlayer;

    protected override void OnEnable() =>
        ricochetPlayer.OrNull()?.PlayOnce(SampleRegistry.registry.sampleForMaterial());
}
