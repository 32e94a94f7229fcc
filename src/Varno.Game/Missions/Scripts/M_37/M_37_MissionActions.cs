using Varno.Game.Input.OnScreen;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Ending;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Story;
using Varno.Game.Platform.Pads;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Swarms;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;
using Varno.Game.Weapons.Bullets;
using Varno.Game.World.Effects;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Scripts.M_37;

/// <summary>
/// Marie in the cathedral, the story's last fight. She waits before the altar gate behind her shield while five waves
/// come at the player, the later ones with a turret each and swarms that only she can call off; after each wave she
/// has a word, and after the fifth she drops the shield and fights, and the first hit brings her down. Over her body
/// the last word is said, the cathedral opens, the end rolls, and the barge comes home. A restart picks the fight up
/// at the wave after its checkpoint.
/// </summary>
public class M_37_MissionActions : CutSceneActions
{
    public const int Waves = 5;
    public const int MarieFalls = 5;
    public const float OpeningDelay = 1.5f; // seconds
    public const float RestartDelay = 1;
    public const float SecondsToTurn = 1;
    public const float OpeningMusicFade = 2.5f;
    public const float EndingMusicFade = 3;
    public const float CancelMusicFade = 1.5f;
    public const float EndingZoom = 0.5f;
    public const int EndingView = 3;
    const float BlackBeforeOpening = 2;
    const float EndingDelay = 2;
    const float BlackBeforeEnding = 1;
    const float SilenceBeforeLastWord = 2;
    const float EndAudioDelay = 1.25f;
    const float EndSequenceDelay = 1.5f;

    static readonly Vector3 LastWordBubble = new(0, 1.5f, 0);

    /// <summary>The objective after which each of the swarms is called off: swarm 0 after wave 3, swarm 1 after wave 4.</summary>
    static readonly int[] RecalledAfter = [3, 4];

    public SceneObject playerStartLocation = null!;

    /// <summary>
    /// Where a restart puts the player, by the stage it picks up at, each behind cover from the wave then let loose;
    /// a stage without one starts at <see cref="playerStartLocation"/>.
    /// </summary>
    public SceneObject[] retryLocations = [];

    /// <summary>Carries her reactions, pathing and ballistics.</summary>
    public SceneObject marieArm = null!;

    /// <summary>A copy of her body, switched off until the ending.</summary>
    public SceneObject marieRagdollObject = null!;
    public M_37_MarieRagdoll marieDoll = null!;
    public SwarmMovement[] swarms = [];
    public TurretAgent[] turretAgents = [];
    public SceneObject[] waves = [];

    /// <summary>0 opens; 1 to 5 follow objectives 0 to 4; 6 is said over her body.</summary>
    public Conversation[] convos = [];

    static PlayerMovement Body => PlayerMovement.current!;
    M_37_MarieReactions Marie => marieArm.Require<M_37_MarieReactions>();

    public override void startMission()
    {
        Player.onLastMission = true;
        if (!isRestarting)
        {
            hideGuiStuff();
            MissionPlayer.Hold();
            if (SoundLoopController.controller.OrNull() is { } music)
            {
                music.stopMusic(OpeningMusicFade);
                music.pauseCrowd();
            }
            CathedralOutsideDoors.shared.OrNull()?.openDoors();
            After(OpeningDelay, () => Run(Opening()));
        }
        else
        {
            // The checkpoint's ground is outside the closed doors. In the open doorway the wave that came again took a
            // newcomer's three charges within seconds of his return; he comes back behind a column from it.
            MissionPlayer.MoveTo(
                (retryLocations.ElementAtOrDefault(NextStage).OrNull() ?? playerStartLocation).Position
            );
            After(RestartDelay, startWaveHell);
        }
        Marie.switchBodyShield(true);
        base.startMission();
    }

    /// <summary>
    /// With her down the fight is over: the glass and the turrets stand down, so that none strikes in the closing scene.
    /// The player is spared already whatever else still finds him, as at the end of every job.
    /// </summary>
    public override void completeMission()
    {
        foreach (var swarm in swarms)
            swarm.OrNull()?.stopHunting();
        foreach (var turret in turretAgents)
            turret.OrNull()?.Close();
        PutOutHerRounds();
        CallOffTheHunt();
        SoundLoopController.controller.OrNull()?.stopMusic(EndingMusicFade);
        After(EndingDelay, TheEnding);
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId is >= 0 and < Waves)
            AfterTheWave(objId);
        return true;
    }

    public override void clearBeforeDeletion()
    {
        SoundLoopController.controller.OrNull()?.resumeCrowd();
        Player.onLastMission = false;
        View.changeCameraZoomToFactor(1);
        MissionPlayer.LookAt(null);
        Player.setFrozenInAnim(false, true);
        EndAnimCanvas.shared.OrNull()?.cancelEndAnim();
        showGuiStuff();
        InWorldConversationCanvas.shared.OrNull()?.interruptToEnd();
        base.clearBeforeDeletion();
    }

    public override void cancelCallback()
    {
        if (mission.walkInTriggerLocation != null)
            MissionPlayer.MoveTo(mission.walkInTriggerLocation.Position);
        SoundLoopController.controller.OrNull()?.exitCinematicMusic(CancelMusicFade);
        base.cancelCallback();
    }

    /// <summary>Lets one wave loose, with its turret and its swarms; a number outside the five does nothing.</summary>
    public virtual void startWave(int waveNum)
    {
        if (waveNum < 0 || waveNum >= Waves)
            return;
        Run(waitBeforeActivatingWave(waves[waveNum]));
        if (TurretOf(waveNum) is { } turret)
            turretAgents.ElementAtOrDefault(turret).OrNull()?.setTarget(Body.Object);
        foreach (var swarm in SwarmsReleasedBy(waveNum))
            SetHunting(swarm);
    }

    /// <summary>The fight begins: the player has the controls back, and the first wave comes, or the checkpoint's.</summary>
    public void startWaveHell()
    {
        showGuiStuff();
        MissionPlayer.LookAt(null);
        Player.setFrozenInAnim(false, true);
        ResumeAt(NextStage);
    }

    public void activateWave(SceneObject waveToActivate) => Run(waitBeforeActivatingWave(waveToActivate));

    public IEnumerator waitBeforeActivatingWave(SceneObject waveToActivate)
    {
        waveToActivate.SetActive(true);
        yield return Wait.Seconds(SecondsToTurn);
        foreach (var leader in waveToActivate.GetAllInChildren<TargetPathing>())
            leader.protectFromDanger(Body.Object, true);
        foreach (var tank in waveToActivate.GetAllInChildren<MiniTankBallistics>())
            tank.setAggroOnTarget(Body.Object, true);
    }

    /// <summary>The swarms, by their place in <see cref="swarms"/>, that a wave sets hunting.</summary>
    public virtual int[] SwarmsReleasedBy(int wave) =>
        wave switch
        {
            3 => [0, 1],
            4 => [2, 3, 4],
            _ => [],
        };

    /// <summary>The turret, by its place in <see cref="turretAgents"/>, that a wave opens.</summary>
    public static int? TurretOf(int wave) => wave is >= 2 and < Waves ? wave - 2 : null;

    /// <summary>The stage that a start or restart begins with: a wave, or at <see cref="Waves"/> the fight with Marie.</summary>
    public int NextStage => mission.checkPointActive ? (mission.currentCheckPointObjective?.objectiveId ?? -1) + 1 : 0;

    /// <summary>
    /// Picks the fight up where the objectives stand: the swarms that a run from the start would have hunting by then,
    /// and then the wave of that stage or Marie.
    /// </summary>
    void ResumeAt(int stage)
    {
        for (var earlier = 0; earlier < stage && earlier < Waves; earlier++)
            foreach (var swarm in SwarmsReleasedBy(earlier))
                if (!IsRecalledBefore(swarm, stage))
                    SetHunting(swarm);
        if (stage < Waves)
            startWave(stage);
        else
            MarieFights();
    }

    static bool IsRecalledBefore(int swarm, int stage) => swarm < RecalledAfter.Length && RecalledAfter[swarm] < stage;

    void SetHunting(int swarm)
    {
        if (swarms.ElementAtOrDefault(swarm).OrNull() is not { } hunter)
            return;
        hunter.Object.SetActive(true);
        hunter.setHunting(Body.Object);
    }

    void Recall(int swarm) => swarms.ElementAtOrDefault(swarm).OrNull()?.stopHunting();

    /// <summary>After the mission's card, which would otherwise take the key that moves the talk on.</summary>
    IEnumerator Opening()
    {
        yield return Wait.While(() => MissionAcceptedScreen.shared.OrNull()?.IsShowing == true);
        ScreenBlock.shared!.fadeIn(() =>
            WhileRunning(() =>
            {
                MissionPlayer.MoveTo(playerStartLocation.Position);
                Player.Object.Rotation = Quaternion.Look(marieArm.Position - Player.Position, Vector3.Up);
                MissionPlayer.LookAt(marieArm);
                After(BlackBeforeOpening, () => ScreenBlock.shared!.fadeOut(() => WhileRunning(Greeting)));
            })
        );
    }

    void Greeting() =>
        Talk(
            convos[0],
            marieArm,
            skippable: true,
            () =>
            {
                SoundLoopController.controller.OrNull()?.playFinalFightCinematic();
                CathedralAnimController.controller.OrNull()?.closeDoors();
                startWaveHell();
            },
            [static () => { }]
        );

    /// <summary>
    /// Her word follows the wave, so the wave's turret sinks with it: left open, it went on firing at a player who had
    /// stopped the wave, through the talk and into the next. The glass is hers to call off, and stays as she leaves it.
    /// </summary>
    void AfterTheWave(int objective)
    {
        PutOutTheRoundsOf(objective);
        if (TurretOf(objective) is { } turret)
            turretAgents.ElementAtOrDefault(turret).OrNull()?.Close();
        for (var swarm = 0; swarm < RecalledAfter.Length; swarm++)
            if (RecalledAfter[swarm] == objective)
                Recall(swarm);
        Talk(
            convos[objective + 1],
            marieArm,
            skippable: false,
            () =>
            {
                MissionPlayer.LookAt(null);
                if (objective + 1 < Waves)
                    startWave(objective + 1);
                else
                    MarieFights();
            }
        );
    }

    /// <summary>A round fired by the wave's last gunman as he fell struck the player after the wave was stopped.</summary>
    void PutOutTheRoundsOf(int wave)
    {
        var owners = waves[wave].GetAllInChildren<NetIdentity>().Select(identity => identity.NetId).ToHashSet();
        if (
            TurretOf(wave) is { } turret
            && turretAgents.ElementAtOrDefault(turret).OrNull()?.parentNetId.OrNull() is { } gun
        )
            owners.Add(gun.NetId);
        InFlight.PutOut(owners.Contains);
    }

    /// <summary>
    /// Her last burst was still in the air as she fell and struck the player down over her body, and a death slows the
    /// game to a stop, so the closing scene never came.
    /// </summary>
    void PutOutHerRounds()
    {
        if (marieArm.GetInParents<NetIdentity>().OrNull() is { } her)
            InFlight.PutOut(owner => owner == her.NetId);
    }

    void MarieFights()
    {
        Marie.nemesisDeathAction = () => tryToCompleteObjective(MarieFalls);
        Marie.switchBodyShield(false);
        var (pathing, brain) = (marieArm.Require<NemesisPathing>(), marieArm.Require<NemesisBallistics>());
        pathing.target = brain.target = Body.Object;
        brain.tryAddEnemyToList(Body.Object);
        pathing.postInit();
        pathing.setBehaviour(NemesisBehaviour.engaging);
        MissionPlayer.LookAt(null);
    }

    void TheEnding()
    {
        if (IsOver)
            return;
        if (TouchInputController.Instance.OrNull() is { } touch)
            touch._missionWantsUsToShow = false;
        ScreenBlock.shared!.fadeIn(() => WhileRunning(OverHerBody));
    }

    void OverHerBody()
    {
        marieRagdollObject.SetActive(true);
        MissionPlayer.LookAt(marieRagdollObject);
        Player.resetAnimatorValues();
        Player.setFrozenInAnim(true, true);
        View.changeCameraZoomToFactor(EndingZoom);
        View.autoSwivelToCorrectRotation(EndingView);
        marieArm.SetActive(false);
        After(
            BlackBeforeEnding,
            () =>
                ScreenBlock.shared!.fadeOut(() =>
                    WhileRunning(() =>
                        After(
                            SilenceBeforeLastWord,
                            () =>
                                Talk(
                                    convos[6],
                                    marieRagdollObject,
                                    skippable: true,
                                    AfterTheLastWord,
                                    bubble: LastWordBubble
                                )
                        )
                    )
                )
        );
    }

    void AfterTheLastWord()
    {
        CathedralAnimController.controller.OrNull()?.openDoors();
        StoryEventController.controller.OrNull()?.setCathedralOpenedForFirstTime();
        marieDoll.generalRagdollMarie();
        After(EndAudioDelay, () => SoundLoopController.controller.OrNull()?.playEndSequence());
        After(
            EndSequenceDelay,
            () =>
            {
                hideGuiStuff();
                if (EndAnimCanvas.shared.OrNull() is { } ending)
                    ending.startEndSequence(() => WhileRunning(HomeAgain));
                else
                    HomeAgain();
            }
        );
    }

    void HomeAgain()
    {
        View.changeCameraZoomToFactor(1);
        MissionPlayer.LookAt(null);
        Player.setFrozenInAnim(false, true);
        StoryEventController.controller.OrNull()?.setHomeBargeUnlocked();
        HomeBargeController.controller.OrNull()?.playHomeBargeArrival();
        base.completeMission();
        if (TouchInputController.Instance.OrNull() is { } touch)
            touch._missionWantsUsToShow = true;
    }

    void Talk(
        Conversation conversation,
        SceneObject speaker,
        bool skippable,
        Action after,
        Action[]? actions = null,
        Vector3 bubble = default
    )
    {
        if (InWorldConversationCanvas.shared.OrNull() is not { } canvas)
        {
            after();
            return;
        }
        canvas.convo = conversation;
        canvas.shouldHideSkipButton = !skippable;
        canvas.leftSpeakerWorldObj = speaker;
        // His own lines stand over him: they stood over Marie, as if she had said them.
        canvas.rightSpeakerWorldObj = PlayerMovement.current.OrNull()?.Object;
        canvas.inChatActions = actions;
        canvas.bubbleOffset = bubble;
        canvas.postConvoAction = () => WhileRunning(after);
        canvas.initChat();
    }
}
