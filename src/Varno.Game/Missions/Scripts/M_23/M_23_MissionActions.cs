using Varno.Game.Missions.Conversations;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Nemeses;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Trackers;

namespace Varno.Game.Missions.Scripts.M_23;

/// <summary>
/// Tiffany goes out, and Siva, who has been waiting to kill her, comes after her, held back until the tracker cat
/// finds him. Then he turns on the player, and his death ends the hunt wherever the cat has got to.
/// </summary>
public sealed class M_23_MissionActions : MissionActions
{
    public const int SivaArrives = 0;
    public const int CatLaunched = 1;
    public const int SivaFound = 2;
    public const int SivaKilled = 3;
    public const string SivasName = "Siva";
    public const string TiffanyKilledReason = "V77_MISSIONFAILED_23_0";

    const float TiffanysSpeed = 6; // metres per second
    const float CatsSpeed = 6.5f; // metres per second
    const float CatAlreadyOut = 2.5f; // game seconds
    public const float StartledFor = 4; // game seconds in which his shots go wide, while the player sees him and draws

    public TargetPathing tiffany = null!;
    public SceneObject tiffanyRespawnPoint = null!;
    public Conversation briefing = null!;
    public Conversation launchCatChat = null!;
    public Conversation launchedCatChat = null!;
    public Conversation debriefing = null!;
    public SceneObject? nemesisArm;
    public SceneObject nemesisSpawnLocation = null!;
    public List<SceneObject> coverZonesForNemesis = [];

    static SceneObject Player => PlayerMovement.current!.Object;

    public override void startMission()
    {
        if (isRestarting)
        {
            InWorldConversationCanvas.shared.OrNull()?.interruptToEnd();
            WireChatCanvas.shared.OrNull()?.interruptToEnd();
        }
        if (mission.checkPointActive)
        {
            tiffany.Object.Parent!.SetPose(tiffanyRespawnPoint.Position, tiffanyRespawnPoint.Rotation);
            TiffanyOnTheMove();
            BringInSiva();
            AskForTheCat();
        }
        else if (InWorldConversationCanvas.shared != null && briefing != null)
            InWorldConversationCanvas.shared.showConvoWithPartiesAndActions(
                briefing,
                tiffany.Object,
                null,
                [TiffanyOnTheMove],
                TiffanyOnTheMove
            );
        base.startMission();
    }

    public override void completeMission()
    {
        if (WireChatCanvas.shared != null)
            WireChatCanvas.shared.Play(debriefing, base.completeMission);
    }

    public override bool tryToCompleteObjective(int objId)
    {
        if (!base.tryToCompleteObjective(objId))
            return false;
        if (objId != SivaArrives)
            return true;
        BringInSiva();
        if (TrackaCat.currentCat != null)
        {
            Run(waitBeforeContinuing(CatAlreadyOut, () => base.tryToCompleteObjective(CatLaunched)));
            Talk(launchedCatChat);
            SendOut(TrackaCat.currentCat);
        }
        else
            AskForTheCat();
        return true;
    }

    /// <summary>Hooks left on the cat button or the cat would act on a mission that is gone, and Siva would hunt on.</summary>
    public override void clearBeforeDeletion()
    {
        if (nemesisArm != null)
            NemesisManager.manager.OrNull()?.immediatelyDespawnNemesis(nemesisArm);
        if (TrackaCatButton.shared.OrNull() is { } button && button.catSpawnedAction == CatSpawned)
            button.catSpawnedAction = null;
        if (TrackaCat.currentCat.OrNull() is { } cat && cat.nemesisFoundAction == SivaIsFound)
            cat.nemesisFoundAction = null;
        base.clearBeforeDeletion();
    }

    protected override void OnFirstRun()
    {
        tiffany.targetDiedEvent = () => Fail(TiffanyKilledReason);
        if (!tiffany.armaturesToTreatAsAllies.Contains(Player))
            tiffany.armaturesToTreatAsAllies.Add(Player);
    }

    void TiffanyOnTheMove()
    {
        tiffany.Require<NavAgent>().Speed = TiffanysSpeed;
        tiffany.Get<ProtectiveTargetEmotions>()?.addMarker();
    }

    void BringInSiva()
    {
        if (NemesisManager.manager.OrNull() is not { } manager)
            return;
        var afterReset = mission.checkPointActive;
        nemesisArm = manager.spawnNemesisAtLocationWithTarget(
            NemesisType.assault,
            nemesisSpawnLocation.Position,
            tiffany.Object,
            coverZonesForNemesis,
            SivasName,
            friendly: false
        );
        nemesisArm.Require<NemesisPathing>().behaviourLock = true;
        // The objective of killing him names him, and its pin stood on over the statue once he had left it.
        mission.primaryObjectives[SivaKilled].mapMarkerLocation = nemesisArm;
        nemesisArm.Require<NemesisReactions>().nemesisDeathAction = () =>
        {
            if (afterReset)
                Log.Info("kill after reset");
            base.tryToCompleteObjective(SivaKilled);
        };
    }

    void AskForTheCat()
    {
        Talk(launchCatChat);
        if (TrackaCatButton.shared != null)
            TrackaCatButton.shared.catSpawnedAction = CatSpawned;
    }

    // Her asking has no skip button and would stand over the screen after the cat is out, until its time ran out.
    void CatSpawned()
    {
        if (InWorldConversationCanvas.shared.OrNull() is { IsPlaying: true } talk && talk.convo == launchCatChat)
            talk.interruptToEnd();
        if (TrackaCat.currentCat != null)
            SendOut(TrackaCat.currentCat);
        base.tryToCompleteObjective(CatLaunched);
    }

    /// <summary>The objective of following the cat is marked on the cat, which it starts without.</summary>
    void SendOut(TrackaCat cat)
    {
        cat.agent.Speed = CatsSpeed;
        cat.nemesisFoundAction = SivaIsFound;
        mission.primaryObjectives[SivaFound].mapMarkerLocation = cat.Object;
    }

    // The cat walks the player up to him, and he opens fire at once: his first shots go over the player's head, or
    // one who had followed the cat in would be down before he had seen who the skull was over.
    // Only the cat's first find startles him: a second, after he had fought a while, made his rounds go wide again.
    void SivaIsFound()
    {
        if (nemesisArm != null)
        {
            var pathing = nemesisArm.Require<NemesisPathing>();
            var heldBack = pathing.behaviourLock;
            pathing.behaviourLock = false;
            var brain = nemesisArm.Require<NemesisBallistics>();
            brain.tryAddEnemyToList(Player);
            if (heldBack)
            {
                brain.alwaysMiss = true;
                Run(StartledOnceHeSeesThePlayer(brain));
            }
            tiffany.protectFromDanger(nemesisArm, true);
        }
        base.tryToCompleteObjective(SivaFound);
    }

    // The cat runs ahead of a player who has to go round the market's stalls and houses, and his startled moment,
    // counted from its arrival, was over before the player came in sight of him.
    static IEnumerator StartledOnceHeSeesThePlayer(NemesisBallistics brain)
    {
        yield return Wait.Until(() => brain == null || (brain.IsAfterThePlayer && brain.canSeeTarget));
        yield return Wait.Seconds(StartledFor);
        brain.OrNull()?.alwaysMiss = false;
    }

    void Talk(Conversation conversation) =>
        InWorldConversationCanvas
            .shared.OrNull()
            ?.showConvoWithPartiesAndActions(conversation, tiffany.Object, null, shouldHideSkipButtonState: true);
}
