/*
 * Runs the fight as a chain of delayed routines. A first start goes through PlayTheBriefing to
 * BeginTheFight, a restart from the top goes straight to BeginTheFight, and a checkpoint start
 * does neither. A released wave reaches waitBeforeActivatingWave, which records CurrentWave, sets
 * the guards on Bart and the player and calls Engage. After a further wait, Engage's routine gives
 * Bart his enemies according to CurrentWave, and it runs again whenever he gets up.
 * completeMission stages the debriefing, whose end leads to the base completion.
 */
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Waves;
using Varno.Game.Player.Aggro;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.M_34;

/// <summary>
/// The player and Bart hold a square against three waves, each set on both of them. Bart fights only from his own
/// cover, and each time he gets up from a fall he goes for the wave of the moment again. The briefing and the
/// debriefing are his, in the square; whatever ends the mission during either gives everything back.
/// </summary>
public sealed class M_34_MissionActions : CutSceneActions
{
    public const int FirstWaveCleared = 0;
    public const int SecondWaveCleared = 1;
    public const float DebriefingZoom = 0.5f;
    const float SecondsBeforeTheWave = 1;
    /// <summary>
    /// Counted from Engage, so Bart sets to about three seconds after a wave is released: one in
    /// waitBeforeActivatingWave, then these two.
    /// </summary>
    const float SecondsBeforeEngaging = 2;

    static readonly Vector3 BubbleOffset = new(0, 3, 0);

    public SceneObject playerPosition = null!;
    public SceneObject bartArm = null!;
    public Conversation bartBriefing = null!;
    public Conversation bartDeBriefing = null!;
    /// <summary>
    /// Each wave object carries the ClearObjective that lists its members, which is where ClearOf
    /// looks for it.
    /// </summary>
    public SceneObject wave1 = null!;
    public SceneObject wave2 = null!;
    public SceneObject wave3 = null!;
    public TargetPathing wave1Leader = null!;
    public TargetPathing wave2Leader = null!;
    public TargetPathing wave3Leader = null!;
    public List<SceneObject> bartCoverZones = [];

    /// <summary>The wave of the last routine started, from 1.</summary>
    public int CurrentWave { get; private set; }

    /// <summary>
    /// Looked up at each use and required to be there, which is why Reengage tests with Get before
    /// it touches this.
    /// </summary>
    NemesisPathing Bart => bartArm.Require<NemesisPathing>();
    SceneObject BartsRoot => bartArm.Parent!;
    MissionWaves Waves => Require<MissionWaves>();

    public override void startMission()
    {
        SetUpBartsCover();
        // A first start is left out here because PlayTheBriefing clears the ground itself, once
        // the screen is dark.
        if (mission.checkPointActive || isRestarting)
            ClearTheGround();
        if (!mission.checkPointActive && isRestarting)
            BeginTheFight();
        else if (!mission.checkPointActive)
            PlayTheBriefing();
        base.startMission();
    }

    /// <summary>The mission's waves come loose in order; the first after the briefing, the others as each is cleared.</summary>
    public override void WaveReleased(int wave) => Run(waitBeforeActivatingWave(wave + 1));

    /// <summary>
    /// Takes the wave counted from 1, so the release of index 0 arrives here as 1.
    /// </summary>
    public IEnumerator waitBeforeActivatingWave(int wave)
    {
        yield return Wait.Seconds(SecondsBeforeTheWave);
        // Set only after the wait: a Reengage that falls due within that second still goes for the
        // wave before.
        CurrentWave = wave;
        if (LeaderOf(wave).OrNull() is { } leader)
        {
            leader.protectFromDanger(Player.Object, true);
            Bart.target = Bart.ballistics.target = leader.Object;
        }
        // With no objective to read members from, the routine ends and Bart is not sent in.
        if (ClearOf(wave).OrNull() is not { } clear)
            yield break;
        foreach (var guard in GuardsOf(clear))
            TurnOnBoth(guard);
        // Engage reads CurrentWave when its own wait is over, not now, so the same callback suits
        // whichever wave is on when he gets up.
        Bart.reactions.nemesisGetUpAction = Engage;
        Engage();
    }

    public override void completeMission() =>
        FadeThroughBlack(
            () =>
            {
                MissionPlayer.Hold();
                MissionPlayer.MoveTo(playerPosition.Position);
                Face(Player.Object, bartArm);
                // Taken from the body after it has been turned to Bart, so the movement code's
                // facing agrees with where the player now looks.
                Player.facingVector = Player.Object.Forward;
                View.changeCameraZoomToFactor(DebriefingZoom);
            },
            () => Talk(bartDeBriefing, BubbleOffset, SeeTheDebriefingOut)
        );

    public override void clearBeforeDeletion()
    {
        Player.setFrozenInAnim(false, true);
        MissionPlayer.LookAt(null);
        showGuiStuff();
        base.clearBeforeDeletion();
    }

    /// <summary>
    /// Called at the start and again at each re-engagement. The zones are copied into a new
    /// collection, so changes to the one Bart's cover holds leave bartCoverZones as it was.
    /// </summary>
    void SetUpBartsCover()
    {
        (Bart.shouldStayInCoverZones, Bart.ballistics.shouldSwitchTargets) = (true, true);
        (Bart.cover.availableCoverZones, Bart.cover.shouldOnlyUseSelectedCoverZones) = ([.. bartCoverZones], true);
    }

    /// <summary>
    /// The hidden screen, the hold and the camera focus set up here last until BeginTheFight, which
    /// the end of the talk calls.
    /// </summary>
    void PlayTheBriefing()
    {
        hideGuiStuff();
        FadeThroughBlack(
            () =>
            {
                ClearTheGround();
                MissionPlayer.MoveTo(playerPosition.Position);
                MissionPlayer.LookAt(bartArm);
                MissionPlayer.Hold();
            },
            () => Talk(bartBriefing, default, BeginTheFight)
        );
    }

    void Talk(Conversation conversation, Vector3 bubbleOffset, Action afterwards) =>
        InWorldConversationCanvas
            .shared.OrNull()
            ?.showConvoWithPartiesAndActions(
                conversation,
                bartArm,
                bartArm,
                actionForAfterPost: afterwards,
                bubbleOffsetToSet: bubbleOffset
            );

    void BeginTheFight()
    {
        Player.setFrozenInAnim(false, true);
        MissionPlayer.LookAt(null);
        showGuiStuff();
        Waves.Release(0);
    }

    /// <summary>
    /// The zoom goes back from 0.5 to 1 while the screen is dark, so the jump is not seen, and the
    /// mission completes after the fade.
    /// </summary>
    void SeeTheDebriefingOut() =>
        FadeThroughBlack(() => View.changeCameraZoomToFactor(1), () => base.completeMission());

    void Engage() => Run(Reengage());

    IEnumerator Reengage()
    {
        yield return Wait.Seconds(SecondsBeforeEngaging);
        // A death in the wait takes this Bart away with the square, and the restart engages the Bart it brings.
        if (bartArm.OrNull()?.Get<NemesisPathing>() == null)
            yield break;
        SetUpBartsCover();
        Bart.ballistics.isHunting = true;
        if (LeaderOf(CurrentWave).OrNull() is { } leader)
            Bart.ballistics.target = leader.Object;
        if (ClearOf(CurrentWave).OrNull() is not { } clear)
            yield break;
        // Members already gone are skipped. Bart's list takes each member's Armature, not the
        // member itself.
        foreach (var member in clear.targetsToClear)
            if (member != null && member.Find("Armature") is { } body)
                Bart.ballistics.tryAddEnemyToList(body);
        // Comes once the target and enemies are in place, and before he is told to engage.
        Bart.postInit();
        Bart.setBehaviour(NemesisBehaviour.engaging);
        foreach (var guard in GuardsOf(clear))
        {
            // A guard with a leader also has that leader's aggro turned on the player.
            if (guard.Leader.OrNull() is { } group)
                PlayerAggroManager.manager.OrNull()?.setTargetAggroOnPlayer(group);
            TurnOnBoth(guard);
        }
    }

    /// <summary>
    /// Guards are given the roots of Bart and the player, the parents of their armatures, whereas
    /// Bart's own list holds armatures.
    /// </summary>
    void TurnOnBoth(BodyGuardBallistics guard)
    {
        guard.enemies.Add(BartsRoot);
        guard.enemies.Add(Player.Object.Parent!);
    }

    /// <summary>
    /// Any number but 1 to 3 gives null, including the 0 that CurrentWave holds before the first
    /// wave, and callers then leave the leader out.
    /// </summary>
    TargetPathing? LeaderOf(int wave) =>
        wave switch
        {
            1 => wave1Leader,
            2 => wave2Leader,
            3 => wave3Leader,
            _ => null,
        };

    ClearObjective? ClearOf(int wave) =>
        wave switch
        {
            1 => wave1.Get<ClearObjective>(),
            2 => wave2.Get<ClearObjective>(),
            3 => wave3.Get<ClearObjective>(),
            _ => null,
        };

    /// <summary>
    /// Leaves out members that are gone and those with no BodyGuardBallistics on their Armature. It
    /// is evaluated as it is looped over, so each call sees the members as they are then.
    /// </summary>
    static IEnumerable<BodyGuardBallistics> GuardsOf(ClearObjective clear) =>
        clear
            .targetsToClear.Where(member => member != null)
            .Select(member => member.Find("Armature")?.Get<BodyGuardBallistics>())
            .OfType<BodyGuardBallistics>();
}
