using Varno.Game.AI.Enforcers;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Missions.Conversations;
using Varno.Game.Platform.Customisation;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;

namespace Varno.Game.Missions.Scripts.M_25;

/// <summary>
/// Wing's introduction. Arriving at the target, the player is held to watch Wing come out beside him and speak; should
/// the target die while Wing is there, Wing takes up a rifle and turns on everyone round him. Then he is gone.
/// </summary>
public sealed class M_25_MissionActions : CutSceneActions
{
    public const int Arrive = 0;
    public const int WingsWord = 1;
    public const string WingsName = "Wing";
    public const string FrenzyWeapon = "rifle";
    public const float PanicRunSpeed = 5.5f; // metres a second
    public const float FrenzySpeed = 8;
    public const float SecondsBeforeCharging = 5;

    public TargetPathing target = null!;
    public SceneObject panicDestination = null!;
    public SceneObject nemesisSpawnLocation = null!;
    public SceneObject nemesisPathTarget = null!;
    public Conversation wingFrenzyConvo = null!;
    public SceneObject? nemesisArm;

    [Transient]
    public List<SceneObject> nemesisTargets = [];

    static PlayerRotation? Focus => PlayerRotation.current;

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId == Arrive)
            PlayWingsEntrance();
        return true;
    }

    /// <summary>A Wing left behind by a mission ended during his scene would go on killing in the streets.</summary>
    public override void clearBeforeDeletion()
    {
        DespawnWing();
        Player.setFrozenInAnim(false, true);
        EndCameraFocus();
        showGuiStuff();
        base.clearBeforeDeletion();
    }

    public override void completeMission()
    {
        V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.GettingIn);
        base.completeMission();
    }

    /// <summary>
    /// Taken up again at the security fight, the ground is cleared at once behind the fall's screen: given back to the
    /// city as the old copy of the mission went, the officer whose beat it had cut walked back onto it in view.
    /// </summary>
    public override void startMission()
    {
        if (mission.checkPointActive)
            ClearTheGround();
        base.startMission();
    }

    protected override void OnFirstRun()
    {
        nemesisTargets.AddRange(
            Object.GetAllInChildren<CivilianLegacyAnimation>(includeInactive: true).Select(civilian => civilian.Object)
        );
        target.targetDiedEvent = StartFrenzy;
        // A fresh copy of the mission brought Pell back to his phone and the drinkers to their tables, in the
        // crossfire: the forecourt is as Wing left it.
        if (!mission.checkPointActive)
            return;
        SendOffTheDrinkers();
        target.LayDown();
    }

    /// <summary>
    /// The coffee drinkers are gone once Wing's scene is over, those he knocked down as well as those who got away:
    /// left at the foot of the steps, or coming round on the forecourt, the first shot of the security fight sent them
    /// running across it for a door beyond the guards.
    /// </summary>
    void SendOffTheDrinkers()
    {
        foreach (var drinker in nemesisTargets)
            drinker.SetActive(false);
    }

    /// <summary>The target's death, while Wing is there to see it.</summary>
    public void StartFrenzy()
    {
        if (nemesisArm == null)
            return;
        nemesisArm.Get<AgentEnforcerWeaponSwitch>()?.switchToWeaponWithName(FrenzyWeapon);
        if (nemesisArm.Get<NemesisBallistics>() is { } ballistics)
            TurnOnTheCrowd(ballistics);
        nemesisArm.Get<NavAgent>()?.Speed = FrenzySpeed;
        if (nemesisArm.Get<NemesisPathing>() is { } pathing)
            (pathing.pathingOverride, pathing.overrideDestinationObj) = (true, nemesisPathTarget);
        nemesisArm.Add<WingFrenzy>().activateFrenzy();
        Run(waitBeforeReleasingWingsPathing());
    }

    IEnumerator waitBeforeReleasingWingsPathing()
    {
        yield return Wait.Seconds(SecondsBeforeCharging);
        if (nemesisArm == null)
            yield break;
        if (nemesisArm.Get<NemesisPathing>() is { } pathing)
            (pathing.pathingOverride, pathing.overrideDestinationObj) = (false, null);
        nemesisArm.Get<NemesisCover>()?.overrideCharge = true;
    }

    void TurnOnTheCrowd(NemesisBallistics ballistics)
    {
        ballistics.shouldSwitchTargets = true;
        foreach (var civilian in nemesisTargets)
        {
            ballistics.tryAddEnemyToList(civilian);
            if (civilian.Get<AgentPathing>() is not { } fleeing)
                continue;
            fleeing.runSpeed = PanicRunSpeed;
            fleeing.setLeaveArea(panicDestination, null);
        }
    }

    void PlayWingsEntrance()
    {
        hideGuiStuff();
        FadeThroughBlack(SpawnWing, () => InWorldConversationCanvas.shared.OrNull()?.initChat());
    }

    void SpawnWing()
    {
        if (NemesisManager.manager.OrNull() is not { } manager)
            return;
        nemesisArm = manager.spawnNemesisAtLocationWithTarget(
            NemesisType.melee,
            nemesisSpawnLocation.Position,
            target.Object,
            null,
            WingsName,
            friendly: false
        );
        nemesisArm.Require<NemesisPathing>().shouldHideMarker = true;
        Player.setFrozenInAnim(true, true);
        if (Focus != null)
            MissionPlayer.LookAt(nemesisArm);
        if (InWorldConversationCanvas.shared.OrNull() is not { } talk)
            return;
        (talk.convo, talk.shouldHideSkipButton, talk.inChatActions) = (wingFrenzyConvo, true, []);
        (talk.leftSpeakerWorldObj, talk.rightSpeakerWorldObj) = (nemesisArm, nemesisArm);
        talk.postConvoAction = SendWingAway;
    }

    void SendWingAway() =>
        FadeThroughBlack(
            () =>
            {
                Player.setFrozenInAnim(false, true);
                EndCameraFocus();
                DespawnWing();
                SendOffTheDrinkers();
            },
            () =>
            {
                showGuiStuff();
                tryToCompleteObjective(WingsWord);
            }
        );

    void DespawnWing()
    {
        if (nemesisArm != null)
            NemesisManager.manager.OrNull()?.immediatelyDespawnNemesis(nemesisArm);
    }

    static void EndCameraFocus()
    {
        if (Focus != null)
            MissionPlayer.LookAt(null);
    }
}
