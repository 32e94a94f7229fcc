/*
 * Runs the mission through two scenes, each a fade to black that sets the stage and then a talk
 * whose closing callback hands play back. Completing MeetBart starts the first, which passes
 * through BartArrives, TalkItOver and AfterTheArrival, and the last of these completes HearHimOut.
 * completeMission starts the second and leaves the base completion to AfterTheThanks. The
 * callbacks share bartArm, set by SpawnBart, and inCinematic, and they test them because an
 * earlier step may have given up. A checkpoint start skips the first scene and spawns Bart through
 * RestoreBart.
 */
using Varno.Game.Missions.Conversations;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals;
using Varno.Game.Rivals.Nemeses;

namespace Varno.Game.Missions.Scripts.M_32;

/// <summary>
/// Bart's arrival: he turns up beside the player as an ally, takes the cover he was given and fires at the mission's
/// target without ever hitting it, and thanks the player, after his fashion, at the end. His death fails the job. A
/// restart at any checkpoint puts him back, with no scene.
/// </summary>
public sealed class M_32_MissionActions : CutSceneActions
{
    public const int MeetBart = 0;
    public const int HearHimOut = 1;
    public const string BartsName = "Bartholomew";
    public const string BartDiedReason = "V77_MISSIONFAILED_32_0";
    const float SecondsBeforeEngaging = 2;
    const float ShotSpread = 6; // metres: his aim wanders, though it never lands

    static readonly string[] HiddenForTheArrival = ["CanvasSinglePlayer", "OnScreenButtonsCanvas"];

    /// <summary>
    /// Filled by SpawnBart. It is null until he arrives and he may be gone later, so the callbacks
    /// test it before they use it.
    /// </summary>
    public SceneObject? bartArm;
    public SceneObject bartSpawnLocation = null!;
    public SceneObject nextToBartSpawnLocation = null!;
    public List<SceneObject> coverZonesToUse = [];
    public SceneObject target = null!;
    /// <summary>
    /// Put on him only if bartsMesh is set as well and his Skin is found; otherwise he keeps the
    /// look he was spawned with.
    /// </summary>
    public Material? bartsMaterial;
    public Mesh? bartsMesh;
    public Conversation bartBrief = null!;
    public Conversation bartArriving = null!;
    public Conversation bartThanks = null!;

    /// <summary>A scene of the mission is running: a conversation that ends twice gives the game back once.</summary>
    public bool inCinematic;

    static NemesisPathing PathingOf(SceneObject bart) => bart.Require<NemesisPathing>();

    public override void startMission()
    {
        // Ends any talk still on the shared canvas, so that it does not run on into this mission's
        // scenes.
        InWorldConversationCanvas.shared.OrNull()?.interruptToEnd();
        if (mission.checkPointActive && mission.currentCheckPointObjective != null)
        {
            base.startMission();
            // From a checkpoint at MeetBart the arrival scene is not played, and that scene is
            // what otherwise completes HearHimOut, so it is completed here.
            if (mission.currentCheckPointObjective.objectiveId == MeetBart)
                tryToCompleteObjective(HearHimOut);
            // Every checkpoint comes after his arrival, and the closing scene needs him.
            RestoreBart();
            return;
        }
        base.startMission();
        if (!isRestarting && WireChatCanvas.shared != null)
            WireChatCanvas.shared.Play(bartBrief, null);
    }

    public override bool tryToCompleteObjective(int objId)
    {
        // An objective the base refuses stops here, so no scene is staged for it.
        if (!base.tryToCompleteObjective(objId))
            return false;
        // AfterTheArrival completes HearHimOut through this same method; with only MeetBart
        // entering this branch, that call cannot stage the scene again.
        if (objId == MeetBart)
        {
            ShowArrivalCanvases(false);
            FadeThroughBlack(BartArrives, TalkItOver);
        }
        return true;
    }

    /// <summary>
    /// The base completion is put off to AfterTheThanks, so the mission is still running while Bart
    /// says his piece.
    /// </summary>
    public override void completeMission()
    {
        Player.resetAnimatorValues();
        Player.setFrozenInAnim(true, true);
        // AfterTheThanks does nothing unless this is set, so it is raised before the fade begins.
        inCinematic = true;
        FadeThroughBlack(SetTheClosingScene, () => Talk(bartThanks, [], AfterTheThanks, skippable: true));
    }

    /// <summary>
    /// Gives back control, camera and screen without asking how far a scene had got, so a mission
    /// dropped halfway through one leaves nothing held.
    /// </summary>
    public override void clearBeforeDeletion()
    {
        Player.setFrozenInAnim(false, true);
        EndCameraFocus();
        showGuiStuff();
        base.clearBeforeDeletion();
    }

    void BartArrives()
    {
        // One struck down as the screen went dark is on the death screen, and his respawn starts the job over: froze
        // here, his body would hang mid-fall while Bart talked over the screen.
        if (MissionPlayer.IsDown)
        {
            // inCinematic is still false on this path, so TalkItOver, which follows the fade
            // regardless, returns at once.
            ShowArrivalCanvases(true);
            return;
        }
        Get<MissionAgentTracker>()?.saveAgentStateToMission(mission);
        var bart = SpawnBart();
        if (bart == null)
            return;
        // Holds Bart in place for the talk, until LetBartLoose or AfterTheArrival takes the lock
        // off.
        PathingOf(bart).behaviourLock = true;
        inCinematic = true;
        Player.resetAnimatorValues();
        Player.setFrozenInAnim(true, true);
        MissionPlayer.MoveTo(nextToBartSpawnLocation.Position);
        MissionPlayer.LookAt(bart);
    }

    void TalkItOver()
    {
        if (!inCinematic || bartArm == null)
            return;
        // The first action turns the camera to the target as it frees Bart, and the second lets
        // the camera go, so their order matters.
        Talk(bartArriving, [LetBartLoose, EndCameraFocus], AfterTheArrival, skippable: true);
    }

    void LetBartLoose()
    {
        if (bartArm == null)
            return;
        var pathing = PathingOf(bartArm);
        // The lock comes off before the new behaviour is set, just as the closing scene sets its
        // behaviour before putting the lock on.
        pathing.behaviourLock = false;
        pathing.setBehaviour(NemesisBehaviour.engaging);
        MissionPlayer.LookAt(target);
    }

    void AfterTheArrival()
    {
        if (!inCinematic)
            return;
        // Lowered before anything else is done, so a second end of the same talk stops at the test
        // above.
        inCinematic = false;
        // A skipped talk never calls the action that lets him loose.
        if (bartArm != null && PathingOf(bartArm).behaviourLock)
        {
            PathingOf(bartArm).behaviourLock = false;
            PathingOf(bartArm).setBehaviour(NemesisBehaviour.engaging);
        }
        Player.setFrozenInAnim(false, true);
        EndCameraFocus();
        ShowArrivalCanvases(true);
        tryToCompleteObjective(HearHimOut);
    }

    void RestoreBart()
    {
        if (SpawnBart() == null)
            return;
        // Bart may be gone when the two seconds are up, so he is looked up again then instead of
        // being kept from the spawn.
        Run(
            waitBeforeContinuing(
                SecondsBeforeEngaging,
                () => bartArm.OrNull()?.Get<NemesisPathing>()?.setBehaviour(NemesisBehaviour.engaging)
            )
        );
        Player.setFrozenInAnim(false, true);
        EndCameraFocus();
    }

    /// <summary>
    /// Gives null when there is no nemesis manager, and its callers then stop. Otherwise it dresses
    /// and arms Bart, stores him in bartArm and returns him, with no behaviour lock: only the
    /// arrival scene adds one.
    /// </summary>
    SceneObject? SpawnBart()
    {
        if (NemesisManager.manager.OrNull() is not { } manager)
            return null;
        var bart = manager.spawnNemesisAtLocationWithTarget(
            NemesisType.sniper,
            bartSpawnLocation.Position,
            target,
            coverZonesToUse,
            BartsName,
            friendly: true
        );
        PathingOf(bart).shouldStayInCoverZones = true;
        var ballistics = bart.Require<NemesisBallistics>();
        (ballistics.grenadeAmmo, ballistics.alwaysMiss, ballistics.accuracyOffsetMax) = (0, true, ShotSpread);
        if (bart.Get<ClothingInventory>() is { } wardrobe)
            wardrobe.shouldIgnoreStartFunction = true;
        bart.Require<NemesisReactions>().nemesisDeathAction = () => Fail(BartDiedReason);
        if (bart.Find("Skin")?.Get<SkinnedRenderer>() is { } skin && bartsMaterial != null && bartsMesh != null)
            (skin.Material, skin.Mesh) = (bartsMaterial, bartsMesh);
        return bartArm = bart;
    }

    void SetTheClosingScene()
    {
        hideGuiStuff();
        MissionPlayer.MoveTo(nextToBartSpawnLocation.Position);
        // Without Bart the player is still put in his place, and the thanks are still asked for
        // after the fade.
        if (bartArm == null)
            return;
        var pathing = PathingOf(bartArm);
        pathing.setBehaviour(NemesisBehaviour.stealth);
        pathing.behaviourLock = true;
        bartArm.Position = bartSpawnLocation.Position;
    }

    void AfterTheThanks()
    {
        if (!inCinematic)
            return;
        inCinematic = false;
        Player.setFrozenInAnim(false, true);
        showGuiStuff();
        NemesisManager.manager.OrNull()?.clearAllNemeses();
        base.completeMission();
    }

    /// <summary>
    /// With no canvas to talk on, the actions are dropped and the closing callback runs at once, so
    /// the mission still moves on. AfterTheArrival therefore has to free Bart itself if he is still
    /// locked.
    /// </summary>
    void Talk(Conversation conversation, Action[] actions, Action after, bool skippable)
    {
        if (InWorldConversationCanvas.shared.OrNull() is not { } talk)
        {
            after();
            return;
        }
        talk.showConvoWithPartiesAndActions(
            conversation,
            bartArm,
            bartArm,
            actions,
            after,
            shouldHideSkipButtonState: !skippable
        );
    }

    /// <summary>
    /// The root is looked up at each call, and a missing root or canvas is passed over.
    /// </summary>
    static void ShowArrivalCanvases(bool shown)
    {
        var root = Stage.Find("00_BasicFunctionality");
        foreach (var canvas in HiddenForTheArrival)
            root.OrNull()?.Find(canvas)?.SetActive(shown);
    }

    static void EndCameraFocus() => MissionPlayer.LookAt(null);
}
