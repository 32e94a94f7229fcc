namespace Varno.Game.Platform.Saving.Records;

/// <summary>A challenge medal. Its number is also what it adds to the medal total.</summary>
public enum ScoreMedal
{
    none = 0,
    bronze = 1,
    silver = 2,
    gold = 3,
}
