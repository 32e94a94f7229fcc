namespace Varno.Game.Characters;

/// <summary>The kinds of character an agent may take as its target.</summary>
public enum EnemyType
{
    player = 0,
    nemesis = 1,
    logicMini = 2,
    enforcer = 3,
    civilian = 4,
}
