/*
 * Races the player against three couriers, whose agents are held at speed 0 from creation until
 * KickOff starts the run and sets them going together. KickOff is reached by completing the start
 * line, or by a restart with that objective already complete or skipped. Completion clears the
 * couriers and the clock and opens the terminal at once, but the base completion waits for the
 * closing radio talk.
 */
using Varno.Game.Hud;
using Varno.Game.Missions.Challenges.Parkour;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Scripts.S_29;
using Varno.Game.Missions.Terminals;

namespace Varno.Game.Missions.Scripts.S_30;

/// <summary>
/// Illy's last run, against three couriers who set off with the player along the streets. Once it is run, terminal 7
/// is the player's, and the run counts when Illy has had her word on the radio.
/// </summary>
public sealed class S_30_MissionActions : ParkourRun
{
    public const int StartLine = S_29_MissionActions.StartLine;
    public const int OpensTerminal = 7;
    public const float CourierSpeed = 10; // metres a second

    public Conversation convo = null!;
    public Conversation endConvo = null!;
    public SceneObject courier1Armature = null!;
    public SceneObject courier2Armature = null!;
    public SceneObject courier3Armature = null!;

    [Transient]
    public NavAgent? courier1Agent;

    [Transient]
    public NavAgent? courier2Agent;

    [Transient]
    public NavAgent? courier3Agent;

    /// <summary>
    /// Built afresh on each read, so it holds the agents that OnCreate has assigned by then.
    /// </summary>
    NavAgent?[] Agents => [courier1Agent, courier2Agent, courier3Agent];
    SceneObject[] Couriers => [courier1Armature, courier2Armature, courier3Armature];

    protected override void OnCreate()
    {
        base.OnCreate();
        (courier1Agent, courier2Agent, courier3Agent) = (
            courier1Armature.Get<NavAgent>(),
            courier2Armature.Get<NavAgent>(),
            courier3Armature.Get<NavAgent>()
        );
        // S_30_CourierPathing sets its path on its first run, so a courier with any speed left
        // would set off ahead of the player.
        SetCourierSpeed(0);
    }

    public override void startMission()
    {
        shouldHoldStartingEvent = true;
        base.startMission();
        if (isRestarting)
        {
            // A restart short of the line leaves KickOff to tryToCompleteObjective, so it does not
            // run twice.
            if (S_29_MissionActions.IsPastTheStartLine(this))
                KickOff();
        }
        else
            WireChatCanvas.shared.OrNull()?.Play(convo);
    }

    public override bool tryToCompleteObjective(int objId)
    {
        var applied = base.tryToCompleteObjective(objId);
        if (applied && objId == StartLine)
            KickOff();
        return applied;
    }

    public override void completeMission()
    {
        // Switching off the armature's parent takes the whole courier away, not the armature
        // alone.
        foreach (var courier in Couriers)
            courier.OrNull()?.Parent?.SetActive(false);
        CountDownTimer.shared.OrNull()?.hideCountDownBeforeFinished();
        TerminalController.controller.OrNull()?.setTerminalWithIdActive(OpensTerminal, true, true);
        // With no radio there is no talk to call back, so the mission completes directly.
        if (WireChatCanvas.shared.OrNull() is not { } radio)
        {
            base.completeMission();
            return;
        }
        radio.Play(endConvo, () => base.completeMission());
    }

    void KickOff()
    {
        startRun();
        SetCourierSpeed(CourierSpeed);
    }

    void SetCourierSpeed(float speed)
    {
        foreach (var agent in Agents)
            agent.OrNull()?.Speed = speed;
    }
}
