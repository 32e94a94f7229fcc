namespace Varno.Game.Characters;

/// <summary>What a character is called in the texts; the default goes by its faction.</summary>
public enum AgentType
{
    defaultType = 0,
    gangster = 1,
    nemesis = 2,
    stripeyFreak = 3,
    logicMini = 4,
    maxLogic = 5,
    Player = 6,
}
