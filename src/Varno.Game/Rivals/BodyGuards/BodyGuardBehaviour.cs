namespace Varno.Game.Rivals.BodyGuards;

/// <summary>Holds a bodyguard's state, of which death is the last.</summary>
public sealed class BodyGuardBehaviour : Behaviour
{
    public GuardBehaviourState currentBehaviourState;

    public bool IsOutOfTheFight => currentBehaviourState is GuardBehaviourState.passive or GuardBehaviourState.dead;

    public void setBehaviourState(GuardBehaviourState state)
    {
        if (currentBehaviourState != GuardBehaviourState.dead)
            currentBehaviourState = state;
    }
}
