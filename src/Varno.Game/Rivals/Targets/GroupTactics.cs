namespace Varno.Game.Rivals.Targets;

/// <summary>How readily a leader's guards advance.</summary>
public enum GroupTactics
{
    normal = 0,
    defensive = 1,
    aggressive = 2,
}
