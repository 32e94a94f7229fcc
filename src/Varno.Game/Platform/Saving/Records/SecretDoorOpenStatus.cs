namespace Varno.Game.Platform.Saving.Records;

/// <summary>The saved secret doors, in the order they were opened.</summary>
public sealed class SecretDoorOpenStatus
{
    public int[] openedDoorIds = [];
}
