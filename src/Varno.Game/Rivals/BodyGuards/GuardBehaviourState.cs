namespace Varno.Game.Rivals.BodyGuards;

/// <summary>What a bodyguard is about.</summary>
public enum GuardBehaviourState
{
    passive = 0,
    searchingNoTarget = 1,
    searchingForTarget = 2,
    engagingFromCover = 3,
    engagingDirectly = 4,
    dead = 5,
}
