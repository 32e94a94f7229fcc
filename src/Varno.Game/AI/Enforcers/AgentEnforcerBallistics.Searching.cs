/*
 * Keeps an enforcer looking for a target it has lost. setSearching raises the flag and, on the
 * local copy, starts searchAndStop, which sends the agent to one random goal after another.
 * Clearing isSearching, as Chase does, ends the routine quietly at its next check, while running
 * out of legs ends it through searchFailed, which gives up the hunt. setUpDrone leads into the
 * same search after a throw.
 */
using Varno.Game.AI.Cover;
using Varno.Game.AI.Factions;
using Varno.Game.Platform.Helpers;

namespace Varno.Game.AI.Enforcers;

// Running to and fro round the place where the target was last seen.
public partial class AgentEnforcerBallistics
{
    const float AtSearchGoalWithin = 0.5f;
    const float DroneWindUp = 0.3f; // seconds
    const float DroneFlight = 2;

    public int minNumberOfTimesToSearch = 4;
    public int maxNumberOfTimesToSearch = 6; // exclusive
    public float minTimeToSearchAlongSinglePath = 4; // seconds
    public float maxTimeToSearchAlongSinglePath = 8;
    public float minRandomSearchVectorMagnitude = 8; // metres along each axis
    public float maxRandomSearchVectorMagnitude = 15;
    public bool shouldStaySearchingForever;

    public bool isSearching;
    public int numberOfTimesToSearch = 3;

    [Transient]
    public Routine? searchRoutine;

    public virtual void setSearching()
    {
        // Read before the flag is raised below, or an old routine still waiting out its leg would
        // pass for a live search. A call during a live search leaves the routine running and
        // redraws its number of legs.
        bool isUnderWay = isSearching && searchRoutine is { IsDone: false };
        canSeeTarget = false;
        isSearching = true;
        if (!sync.isLocalBool)
            return;
        Get<EmotionalController>()?.setScanning();
        numberOfTimesToSearch = Rng.Range(minNumberOfTimesToSearch, maxNumberOfTimesToSearch);
        // With the object inactive the flag stays up, and Resume calls this again after it is
        // enabled.
        if (isUnderWay || !Object.IsActive)
            return;
        navAgent.Speed = pathing.runSpeed;
        Get<CoverScript>()?.comeOutOfCover();
        searchRoutine?.Stop();
        searchRoutine = Run(searchAndStop(0));
    }

    public virtual void searchFailed(SceneObject? oldTarget)
    {
        setTargetIncognito(false);
        setNoLongerHunting(oldTarget, true, true);
    }

    /// <summary>Throws a search drone to a point, then searches. The owner is the "Armature" of a bodyguard.</summary>
    public void setUpDrone(Vector3 pos, SceneObject? owner) => Run(deployDrone(pos, owner));

    protected IEnumerator searchAndStop(int currentIteration)
    {
        for (; currentIteration < numberOfTimesToSearch || shouldStaySearchingForever; currentIteration++)
        {
            // Going down ends the search here without searchFailed.
            isSearching &= !pathing.IsDown;
            if (!isSearching)
                yield break;
            bool hasGoal = PickSearchGoal(out var goal);
            // On the way to the edge the legs still run out, but the evacuation keeps its
            // destination.
            if (!pathing.runningToEdge)
                navAgent.SetDestination(goal);
            float end = Clock.Time + Rng.Range(minTimeToSearchAlongSinglePath, maxTimeToSearchAlongSinglePath);
            // Yields at least once a leg, so an endless search with its goal underfoot cannot hang
            // the frame.
            do yield return null;
            while (Clock.Time <= end && !(hasGoal && DistanceTo(goal) < AtSearchGoalWithin));
        }
        // Nobody gives up on a target that has turned up during the last leg.
        if (!isSearching)
            yield break;
        isSearching = false;
        searchFailed(target);
    }

    /// <summary>Where there is no ground to be found, the goal is to stay put.</summary>
    bool PickSearchGoal(out Vector3 goal)
    {
        // Each axis is off by 8 to 15 metres, height included, so the point may lie well above or
        // below the ground and has to be brought to the mesh.
        var candidate = Position + new Vector3(SearchOffset(), SearchOffset(), SearchOffset());
        if (Nav.Nearest(candidate, maxRandomSearchVectorMagnitude, out goal, NavAreas.Walkable))
            return true;
        bool found = Cast.Ray(candidate, Vector3.Down, out var ground, mask: Layer.WorldCollider);
        // Staying put returns false, so the caller waits out the leg instead of counting as
        // arrived at once.
        goal = found ? ground.Point : Position;
        return found;
    }

    float SearchOffset() =>
        Rng.Range(minRandomSearchVectorMagnitude, maxRandomSearchVectorMagnitude) * (Rng.Chance(0.5f) ? 1 : -1);

    IEnumerator deployDrone(Vector3 pos, SceneObject? owner)
    {
        if (owner != null)
        {
            var ownerId = owner.GetInParents<NetIdentity>()?.NetId ?? NetId.None;
            anim.setThrowAiming(true);
            yield return Wait.Seconds(DroneWindUp);
            anim.setThrowAiming(false);
            // If it goes down during the wind-up, there is neither a throw nor a search.
            if (pathing.IsDown)
                yield break;
            var from = throwingNub.Position;
            sync.SetDroneDeployed(from, StaticMethods.calculateBestThrowSpeed(from, pos, DroneFlight), ownerId);
            anim.setThrowing();
        }
        setSearching();
    }
}
