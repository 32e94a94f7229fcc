namespace Varno.Game.World.Collectibles;

/// <summary>Makes a pad a one-off find, which stays switched off once it has been taken.</summary>
public sealed class Collectible : Behaviour
{
    /// <summary>Goes into saves, so it never changes.</summary>
    public int collectibleId;
    public CollectibleType type;

    public bool active { get; private set; } = true;

    public void collected()
    {
        CollectibleRegistry.shared.OrNull()?.setCollectibleCollected(this);
        setActive(false);
    }

    public void setActive(bool setActive) => Object.SetActive(active = setActive);

    protected override void OnFirstRun() => Run(Register());

    IEnumerator Register()
    {
        while (CollectibleRegistry.shared == null)
            yield return null;
        CollectibleRegistry.shared.addCollectibleToList(this);
    }
}
