namespace Varno.Game.AI.Factions;

/// <summary>The mood shown by the icon over an agent.</summary>
public enum EmotionState
{
    chill = 0,
    searching = 1,
    aggro = 2,
    protective = 3,
    spotting = 4,
    scanning = 5,
    dead = 6,
}
