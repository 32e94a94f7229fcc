namespace Varno.Game.AI.Cover;

/// <summary>Where an agent is in its round of hiding and looking out.</summary>
public enum PeekState
{
    none = 0,
    startPeek = 1,
    waitingToPeek = 2,
    peeking = 3,
}
