namespace Varno.Game.Weapons.Pools;

/// <summary>Plays one of a few takes of a sound through the speaker beside it, so that a volley does not drone.</summary>
public sealed class MuzzleSound : Behaviour
{
    public Sound[] muzzleOptions = [];
    public bool shouldPlayOnEnable;

    public void playRandom()
    {
        if (muzzleOptions.Length > 0)
            Require<Speaker>().PlayOnce(Rng.Pick(muzzleOptions));
    }

    protected override void OnEnable()
    {
        if (shouldPlayOnEnable)
            playRandom();
    }
}
