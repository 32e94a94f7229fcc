namespace Varno.Game.World.Teleporters;

/// <summary>A teleporter that draws another member of its group as its next destination at every use.</summary>
public sealed class TempleTeleporterTrigger : TeleporterDetails
{
    public override void SetPerformTeleport()
    {
        if (GetInParents<TempleTeleporterGroup>()?.getRandomNewTarget(this).OrNull() is { } next)
            destinationObject = next.Object;
        base.SetPerformTeleport();
    }
}
