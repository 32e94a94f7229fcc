using Varno.Game.Characters;
using Varno.Game.Crowd.Activities;

namespace Varno.Game.Crowd.Virtual;

/// <summary>One slot of the virtual crowd: what its civilian was doing, for the next body to carry on with.</summary>
public sealed class CivSphereDetails
{
    /// <summary>The body that embodies it now.</summary>
    public CivilianBoundingSphere? civSphere;

    /// <summary>The body it would like next time, if nobody has taken it.</summary>
    public CivilianBoundingSphere? pendingCivSphere;
    public bool isOnPath;
    public NavPath? path;
    public bool busyWithActivity;
    public CivilianActivity? activityBusyWith;
    public bool hasFaction;
    public Faction civFaction;
    public CivilianSpawner? civSpawner;
    public CivilianWaypoint? startingWaypoint;
    public bool isLeaving;

    /// <summary>Whether the register's count of visible civilians includes it.</summary>
    internal bool IsCounted { get; set; }

    public void resetSphere()
    {
        civSphere = pendingCivSphere = null;
        (path, activityBusyWith, civSpawner) = (null, null, null);
        isOnPath = busyWithActivity = hasFaction = isLeaving = false;
    }
}
