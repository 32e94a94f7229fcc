/*
 * Collects the spawners of both kinds from tagged objects on its first run, and gives each scaling
 * spawner one culling sphere. Those spawners move their spheres along with their gangs, and
 * changes of visibility come back through sphereStateChanged to switch a gang between full and
 * simple mode. initSpawners starts the checks of the scaling spawners, which do not start by
 * themselves.
 */
namespace Varno.Game.Rivals.Gangs;

/// <summary>Starts the gang spawners, rests them during missions, and tells them whether their gangs are on screen.</summary>
public sealed class GangSpawnerManager : Behaviour
{
    const float SphereRadius = 20;

    public static GangSpawnerManager? manager
    {
        get => LocalRivals.Current.gangSpawner;
        private set => LocalRivals.Current.gangSpawner = value;
    }

    public readonly List<GangSpawner> spawners = [];
    public readonly List<ScalingGangSpawner> scalingSpawners = [];

    BoundingSphere[] spheres = [];

    [Transient]
    CullingGroup? gangCullingGroup;

    public void initSpawners() => scalingSpawners.ForEach(spawner => spawner.initSpawner());

    public void pauseSpawners()
    {
        spawners.ForEach(spawner => spawner.Object.SetActive(false));
        scalingSpawners.ForEach(spawner => spawner.pauseSpawning(true));
    }

    public void restartSpawners()
    {
        foreach (var spawner in spawners)
        {
            spawner.Object.SetActive(true);
            // Replaces a gang that was there before the pause with a whole one; a spawner without
            // a gang is left to its own respawn delay.
            spawner.killGangAndRespawn();
        }
        scalingSpawners.ForEach(spawner => spawner.pauseSpawning(false));
    }

    public void moveSphereAtIndex(int index, Vector3 position) => spheres[index].Position = position;

    public bool checkIfGangIsVisible(int sphIndex) => gangCullingGroup?.IsVisible(sphIndex) == true;

    protected override void OnCreate() => manager = this;

    protected override void OnFirstRun()
    {
        var tagged = Stage.FindAll(Tag.GangSpawner);
        spawners.AddRange(tagged.SelectMany(found => found.GetAll<GangSpawner>()));
        scalingSpawners.AddRange(tagged.SelectMany(found => found.GetAll<ScalingGangSpawner>()));
        // The index in this list is also the index of the sphere, so neither may be reordered or
        // resized alone afterwards.
        foreach (var (index, spawner) in scalingSpawners.Index())
            spawner.sphIndex = index;
        spheres = [.. scalingSpawners.Select(spawner => new BoundingSphere(spawner.Position, SphereRadius))];
        gangCullingGroup = new() { Camera = Camera.Main, StateChanged = sphereStateChanged };
        gangCullingGroup.SetSpheres(spheres);
    }

    protected override void OnDestroy()
    {
        // A newer manager may have registered already, and must not be cleared by the old one.
        if (ReferenceEquals(manager, this))
            manager = null;
        gangCullingGroup?.Dispose();
    }

    void sphereStateChanged(CullingEvent change) => scalingSpawners[change.Index].setGroupOnScreen(change.IsVisible);
}
