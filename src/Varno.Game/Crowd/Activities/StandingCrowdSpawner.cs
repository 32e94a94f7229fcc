/*
 * Places civilians on walkable ground around itself on its first run and keeps their armatures in
 * spawnedCivs. OnFirstRun calls spawnCivilian up to the wanted number, and that draws a spot,
 * instantiates the template, has Configure set up the components and then turns the civilian.
 * Configure also links each AgentPathing back here, which is how a panic reaches
 * agentPanickedAction.
 */
using Varno.Game.Crowd.Civilians;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Weapons;

namespace Varno.Game.Crowd.Activities;

/// <summary>Stands a fixed group of civilians round itself, once. They are its own, not lent by the virtual crowd.</summary>
public class StandingCrowdSpawner : Behaviour
{
    public int numberOfCivsToSpawn;
    public float radiusToSpawnIn;
    public Template civTemplate = null!;
    public bool shouldAllLookAtPoint;
    public bool shouldRandomiseLookPoint;
    public bool shouldRandomiseStartAnimation = true;
    public SceneObject? pointToLookAt;
    public AnimatorCustomControlObject[] customControls = [];
    public string[] materialSuffixes = [];
    public bool civsShouldBeFearless;
    public bool hasSpawnedCrowd;

    /// <summary>The "Armature" of each civilian.</summary>
    public readonly List<SceneObject> spawnedCivs = [];

    /// <summary>Runs whenever one of them is told to panic, fearless or not.</summary>
    public Action? agentPanickedAction;

    protected override void OnEnable() => LocalCrowd.Current.standingCrowds.Add(this);

    protected override void OnDisable() => LocalCrowd.Current.standingCrowds.Remove(this);

    protected override void OnFirstRun()
    {
        // With hasSpawnedCrowd set beforehand the loop body does not run, so the spawner stays
        // empty.
        for (var i = 0; i < numberOfCivsToSpawn && !hasSpawnedCrowd; i++)
            spawnCivilian();
        hasSpawnedCrowd = true;
    }

    public virtual void spawnCivilian()
    {
        var drawn = Position + Rng.InsideUnitSphere() * radiusToSpawnIn;
        // A draw with no walkable ground near it is given up, not repeated, so the crowd can be
        // smaller than numberOfCivsToSpawn.
        if (
            !Nav.Nearest(drawn, radiusToSpawnIn, out var spot, NavAreas.Walkable)
            || spot.X - Position.X >= radiusToSpawnIn
        )
            return;
        var civilian = civTemplate.Instantiate(spot, Quaternion.Identity, Object);
        var armature = civilian.At(Shooters.Armature);
        Configure(armature);
        if (shouldAllLookAtPoint && pointToLookAt != null)
            civilian.LookAt(pointToLookAt.Position.WithY(spot.Y));
        else if (shouldRandomiseLookPoint)
            civilian.LookAt(spot + Rng.InsideUnitSphere().Flat);
        spawnedCivs.Add(armature);
    }

    /// <summary>
    /// Makes them able to panic from the next threat on, but starts no panic itself. OrNull passes
    /// over those no longer there.
    /// </summary>
    public void setCivsNoLongerFearless()
    {
        foreach (var armature in spawnedCivs)
            armature.OrNull()?.Get<AgentPathing>()?.fearless = false;
    }

    void Configure(SceneObject armature)
    {
        // AgentAnimationController reads this once, in its OnFirstRun, so it has to be set before
        // then.
        armature.Get<AgentAnimationController>()?.shouldRandomiseIdle = shouldRandomiseStartAnimation;
        if (customControls.Length > 0)
            armature.Get<AnimatorCustomControl>()?.customControl = Rng.Pick(customControls);
        if (materialSuffixes.Length > 0 && armature.TryGet(out ClothingInventory? clothing))
            (clothing.usesAllSkins, clothing.materialsFolderSuffix) = (false, Rng.Pick(materialSuffixes));
        if (!armature.TryGet(out AgentPathing? pathing))
            return;
        // The |= keeps a civilian fearless if its template made it so, even when the flag here is
        // off.
        pathing.fearless |= civsShouldBeFearless;
        pathing.parentCrowdSpawner = this;
    }
}
