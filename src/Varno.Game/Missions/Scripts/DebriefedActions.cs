using Varno.Game.Missions.Conversations;

namespace Varno.Game.Missions.Scripts;

/// <summary>A mission that ends on the radio: at the call's first in-chat action, or when the call is skipped.</summary>
public abstract class DebriefedActions : MissionActions
{
    bool missionFinished;

    protected abstract Conversation Debriefing { get; }

    public override void completeMission()
    {
        clearObjectivesManually();
        WireChatCanvas.shared!.Play(Debriefing, CompleteOnce, CompleteOnce);
    }

    protected virtual void OnCompleted() { }

    void CompleteOnce()
    {
        if (missionFinished)
            return;
        missionFinished = true;
        base.completeMission();
        OnCompleted();
    }
}
