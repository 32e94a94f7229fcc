using Varno.Game.Missions.Conversations;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Stealth;
using Varno.Game.Rivals.Tanks;

namespace Varno.Game.Missions.Scripts.M_24;

/// <summary>
/// A logic mini tank kept in a guarded yard. Reaching it unseen, or being seen on the way, sets it on the player; once
/// it is wrecked, its core can be picked out of it, and the mission ends on the radio.
/// </summary>
public sealed class M_24_MissionActions : MissionActions
{
    public const int Approach = 0;
    public const int WreckTheTank = 1;

    public RestrictedArea? restrictedArea;
    public MiniTankBallistics? logicMini;

    /// <summary>Switched on once the tank is wrecked.</summary>
    public SceneObject collectObjTrigger = null!;
    public Conversation debriefing = null!;

    public override void startMission()
    {
        if (restrictedArea != null)
            restrictedArea.playerSpottedAction = PlayerSpotted;
        if (logicMini != null)
            logicMini.destroyedAction = () => tryToCompleteObjective(WreckTheTank);
        base.startMission();
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId == WreckTheTank)
            collectObjTrigger.SetActive(true);
        else if (objId == Approach)
            SetTheTankOnThePlayer();
        return true;
    }

    /// <summary>
    /// Only the debriefing completes it, so without a radio it never does. It plays as the closing call, so that a
    /// player struck down by the goons while it plays has still lifted the core and is not sent back for it.
    /// </summary>
    public override void completeMission()
    {
        if (WireChatCanvas.shared == null)
            return;
        mission.convoBeforeComplete = debriefing;
        base.completeMission();
    }

    void PlayerSpotted()
    {
        tryToSkipObjective(Approach);
        SetTheTankOnThePlayer();
    }

    void SetTheTankOnThePlayer()
    {
        if (logicMini == null || PlayerMovement.current == null)
            return;
        logicMini.behaviourLock = false;
        logicMini.setAggroOnTarget(PlayerMovement.current.Object, forceNewTarget: true);
    }
}
