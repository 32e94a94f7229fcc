using Varno.Game.AI.Factions;

namespace Varno.Game.AI.Enforcers;

/// <summary>Keeps the icon of an enforcer who answers to no group in step with its hunt. Bodyguards set their own.</summary>
public sealed class EnforcerMood : Behaviour
{
    AgentEnforcerBallistics brain = null!;
    EmotionalController emotions = null!;
    EmotionState shown;

    protected override void OnCreate()
    {
        brain = Require<AgentEnforcerBallistics>();
        emotions = Require<EmotionalController>();
    }

    protected override void OnDisable() => shown = EmotionState.chill;

    protected override void OnFrame()
    {
        var mood =
            brain.isSearching ? EmotionState.scanning
            : !brain.isHunting ? EmotionState.chill
            : brain.targetIsIncognito ? EmotionState.spotting
            : EmotionState.aggro;
        if (mood != shown && !brain.pathing.IsDown)
            emotions.setState(shown = mood);
    }
}
