/*
 * Springs an ambush when the walk-in objective completes, and on a restart works out from the
 * checkpoint where to resume. A walk-in checkpoint springs the ambush again before the normal
 * start, while a survival checkpoint goes straight to the win. Completion waits for a closing
 * chat.
 */
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Screens;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.M_6;

/// <summary>An ambush, after which Nu-Baba speaks for the first time.</summary>
public sealed class M_6_MissionActions : MissionActions
{
    const int WalkIn = 0;
    const int Survive = 1;
    const float AmbushDelay = 1; // real seconds

    public TargetPathing? target;
    public Conversation nuBabaGreeting = null!;

    public override void startMission()
    {
        // Null on a fresh start or without an active checkpoint, so neither case below matches and
        // the mission starts normally.
        var reached = isRestarting && mission.checkPointActive ? mission.currentCheckPointObjective : null;
        if (reached?.objectiveId == Survive)
        {
            // The ambush is already survived, so its section is switched off and the return skips
            // the base start.
            Object.At("Section 2").SetActive(false);
            MissionUpdate.shared.OrNull()?.completeObjective(reached, optionalObjective: false);
            Win();
            return;
        }
        if (reached?.objectiveId == WalkIn)
            SpringTheTrap();
        base.startMission();
    }

    public override void completeMission()
    {
        // The base completion runs only after the chat, so the objectives are cleared by hand
        // first and do not linger through it.
        clearObjectivesManually();
        WireChatCanvas.shared!.Play(nuBabaGreeting, base.completeMission);
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId == WalkIn)
            SpringTheTrap();
        return true;
    }

    void SpringTheTrap()
    {
        Object.At("Section 2").SetActive(true);
        Run(waitBeforeStartingAmbush());
    }

    IEnumerator waitBeforeStartingAmbush()
    {
        yield return Wait.RealSeconds(AmbushDelay);
        target.OrNull()?.protectFromDanger(PlayerMovement.current!.Object, overrideReaction: true);
    }
}
