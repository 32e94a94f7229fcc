namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved sights, in the order they were toured.</summary>
public sealed class VarnoTourismStatus
{
    public int[] touredTriggerIds = [];
    public int totalNumberOfTouredItems;
}
