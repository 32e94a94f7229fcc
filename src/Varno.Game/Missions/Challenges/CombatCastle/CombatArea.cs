namespace Varno.Game.Missions.Challenges.CombatCastle;

/// <summary>The combat castle's walled areas.</summary>
public enum CombatArea
{
    left = 0,
    bottomMiddle = 1,
    bottomRight = 2,
    largeTop = 3,
    Right = 4,
}
