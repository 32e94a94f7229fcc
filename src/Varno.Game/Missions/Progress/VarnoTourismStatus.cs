namespace Varno.Game.Missions.Progress;

/// <summary>The saved sights, in the order they were toured.</summary>
public sealed class VarnoTourismStatus
{
    public int[] touredTriggerIds = [];
    public int totalNumberOfTouredItems;
}
