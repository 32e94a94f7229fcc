namespace Varno.Game.Platform.Saving.Records;

/// <summary>What a skin repaints.</summary>
public enum SkinType
{
    weapon = 0,
    cat = 1,
    coat = 2,
}
