namespace Varno.Game.Rivals.Nemeses;

/// <summary>What a nemesis is about.</summary>
public enum NemesisBehaviour
{
    stealth = 0,
    waiting = 1,
    engaging = 2,
    escape = 3,
    dead = 4,
}
