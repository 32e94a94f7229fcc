using Varno.Game.Crowd.Civilians;
using Varno.Game.Crowd.Virtual;

namespace Varno.Game.Crowd.Activities;

/// <summary>A few activities that, while on screen, draw in calm passers-by.</summary>
public sealed class ActivityArea : Behaviour
{
    const float FirstSearchDelay = 5; // seconds
    const float PresentWithin = 3;

    /// <summary>It never searches: agents come only when sent.</summary>
    public bool manuallyAssigned;
    public bool shouldMoveOnFromActivity;
    public float timeToWaitAtActivity; // seconds
    public float radiusOfSearch = 30;
    public float timeBetweenSearches = 5; // seconds
    public bool debug;
    public CivilianActivity[] activities = [];
    public int sphereIndex;

    readonly List<Collider> nearby = [];

    /// <summary>The middle of its spots; none if it has no spot.</summary>
    public Vector3? meanPosition { get; private set; }

    /// <summary>Whether it is on screen.</summary>
    public bool isActive { get; private set; }

    protected override void OnCreate()
    {
        var spots = activities.Select(activity => activity.activityLocationObject).Where(spot => spot != null).ToList();
        if (spots.Count > 0)
            meanPosition = spots.Aggregate(Vector3.Zero, (sum, spot) => sum + spot.Position) / spots.Count;
    }

    public void setOnScreen(bool onScreenState)
    {
        isActive = onScreenState;
        if (manuallyAssigned)
            return;
        CancelTimer(searchForAgentNearbyToUseActivity);
        if (onScreenState)
            Every(FirstSearchDelay, timeBetweenSearches, searchForAgentNearbyToUseActivity);
    }

    public void searchForAgentNearbyToUseActivity()
    {
        if (!isActive || !Object.IsActive || IsOnGroundBeingCleared)
            return;
        foreach (var activity in activities)
            if (activity.agentCurrentlyUsing == null)
                Recruit(activity);
    }

    // A café table on a mission's fighting ground drew passers-by walking along its edge in among the guns, and the
    // crowd sent them straight back out, over and over in the player's line of fire.
    bool IsOnGroundBeingCleared =>
        meanPosition is { } middle
        && CivilianRegister.shared.OrNull()?.groundToClear is { } ground
        && ground.Contains(middle);

    /// <summary>Sends an agent to any of the spots, taken or not.</summary>
    public void assignAgentToActivity(SceneObject agent)
    {
        if (activities.Length > 0)
            Rng.Pick(activities).Assign(agent);
    }

    /// <summary>The agent at the last spot, if somebody stands at every one.</summary>
    public SceneObject? getAgentInActivityIfAreaIsOccupied() =>
        activities.Length > 0 && activities.All(IsManned) ? activities[^1].agentCurrentlyUsing : null;

    static bool IsManned(CivilianActivity activity) =>
        activity.agentCurrentlyUsing != null
        && Vector3.Distance(activity.agentCurrentlyUsing.Position, activity.activityLocationObject.Position)
            <= PresentWithin;

    void Recruit(CivilianActivity activity)
    {
        if (Overlap.Sphere(Position, radiusOfSearch, Layer.Agents, into: nearby).Count == 0)
            return;
        if (debug)
            Log.Debug("found");
        if (Rng.Pick(nearby).Get<AgentPathing>() is not { busyWithActivity: false } civilian)
            return;
        activity.Assign(civilian.Object);
        if (shouldMoveOnFromActivity)
            Run(waitBeforeClearingOutOrganicallyFoundAgent(activity, civilian));
    }

    IEnumerator waitBeforeClearingOutOrganicallyFoundAgent(CivilianActivity activity, AgentPathing civilian)
    {
        yield return Wait.Seconds(timeToWaitAtActivity);
        if (debug)
            Log.Debug("Clear Civ after time");
        // One who left early may have been followed by another, who is owed a stay of its own.
        if (civilian == null || activity.agentCurrentlyUsing != civilian.Object)
            yield break;
        civilian.DropActivity();
        civilian.changeTargetToNewRandom();
    }
}
