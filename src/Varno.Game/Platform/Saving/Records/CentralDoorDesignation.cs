namespace Varno.Game.Platform.Saving.Records;

/// <summary>The expansion's central doors, by how many medals open them.</summary>
public enum CentralDoorDesignation
{
    few = 0,
    lots = 1,
    all = 2,
}
