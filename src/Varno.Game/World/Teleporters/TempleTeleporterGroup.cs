namespace Varno.Game.World.Teleporters;

/// <summary>The parent of temple teleporters that lead to each other.</summary>
public sealed class TempleTeleporterGroup : Behaviour
{
    /// <summary>None when the one that asks is the only member.</summary>
    public TempleTeleporterTrigger? getRandomNewTarget(TempleTeleporterTrigger asking)
    {
        var others = Object.GetAllInChildren<TempleTeleporterTrigger>();
        others.Remove(asking);
        return others.Count > 0 ? Rng.Pick(others) : null;
    }
}
