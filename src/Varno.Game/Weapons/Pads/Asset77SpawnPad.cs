/*
 * Publishes itself as shared on its first run and lays out a pack, which respawnAsset repeats only
 * while the pad holds none.
 */
namespace Varno.Game.Weapons.Pads;

/// <summary>Where the booster pack waits while the player is not wearing it.</summary>
public sealed class Asset77SpawnPad : Behaviour
{
    public static Asset77SpawnPad? shared
    {
        get => LocalWeapons.Current.asset77Pad;
        private set => LocalWeapons.Current.asset77Pad = value;
    }

    public Template spawnTemplate = null!;

    SceneObject? spawnedObject;

    public void respawnAsset()
    {
        if (spawnedObject == null)
            spawnedObject = spawnTemplate.Instantiate(Position, Quaternion.Identity, Object);
    }

    protected override void OnFirstRun()
    {
        shared = this;
        respawnAsset();
    }

    protected override void OnDestroy()
    {
        // Once another pad has taken over as shared, destroying this one must leave that entry
        // alone.
        if (ReferenceEquals(shared, this))
            shared = null;
    }
}
