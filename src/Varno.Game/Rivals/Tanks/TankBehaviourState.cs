namespace Varno.Game.Rivals.Tanks;

/// <summary>What a walking machine is doing. Dead is final.</summary>
public enum TankBehaviourState
{
    chill = 0,
    tracking = 1,
    engaging = 2,
    dead = 3,
}
