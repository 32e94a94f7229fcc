/*
 * Leads from a purchase to a meeting and then to a closing radio call. startMission finishes the
 * shopping itself if the item is already owned, or else leaves LeaveWithPurchase with the shop.
 * Completing the meeting through tryToCompleteObjective starts the cut scene, which goes from
 * StartTheMeeting through a fade to PoseForTheMeeting, Talk and sashaConvoOver. completeMission
 * only plays the closing call; OpenSashasTerminal, handed to that call, runs the base completion.
 */
using Varno.Game.Hud.Prompts;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Objectives;
using Varno.Game.Missions.Screens;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Cameras;

namespace Varno.Game.Missions.Scripts.M_10;

/// <summary>
/// Buying what Sasha asked for at the purple barge, then a meeting with her at black, which waits until nobody is
/// hunting the player. Her terminal opens once the radio has had its say.
/// </summary>
public sealed class M_10_MissionActions : CutSceneActions
{
    public const int Shopping = 0;
    public const int Meeting = 1;
    public const int SashasBarge = 2;
    /// <summary>
    /// Equal to SashasBarge only by number: this id goes to TerminalController, the other to
    /// ShopBargeSpawnManager.
    /// </summary>
    public const int SashasTerminal = 2;
    const int MeetingView = 7;

    public SceneObject playerCinematicPosition = null!;
    public SceneObject sashaCharacter = null!;
    public ShopItem itemToBeBought = null!;
    public Conversation meetingWithSasha = null!;
    public Conversation missionSuccessConvo = null!;
    public SceneObject secondTipTrigger = null!;

    public override void startMission()
    {
        base.startMission();
        ShopBargeSpawnManager.shared.OrNull()?.spawnBargeForShop(SashasBarge, shouldSave: true);
        if (mission.checkPointActive && mission.currentCheckPointObjective?.objectiveId == Meeting)
            secondTipTrigger.SetActive(true);
        // An item owned from before may bring no sale to wait for, so the first objective is
        // completed without the shop.
        if (itemToBeBought.checkIfItemIsOwnedByPlayer())
        {
            Run(FinishShoppingOnceBegun());
            return;
        }
        ShopCanvas.shared.OrNull()?.AwaitPurchase(itemToBeBought, LeaveWithPurchase);
    }

    public override void completeMission()
    {
        clearObjectivesManually();
        if (WireChatCanvas.shared != null)
            WireChatCanvas.shared.Play(missionSuccessConvo, OpenSashasTerminal);
    }

    /// <summary>
    /// For the meeting the answer is false whether it was refused or done, so a caller cannot tell
    /// the two apart from it. The hunt is checked before the base is asked: while the player is
    /// hunted the objective stays in progress, and M_10_MeetingTrigger can ask again as long as
    /// they wait in the ring.
    /// </summary>
    public override bool tryToCompleteObjective(int objId)
    {
        if (objId != Meeting)
            return base.tryToCompleteObjective(objId);
        if (PlayerAggroManager.manager.OrNull()?.isAggroed == true || !base.tryToCompleteObjective(objId))
            return false;
        StartTheMeeting();
        return false;
    }

    /// <summary>Also lets go of the shop and the camera, which a mission cancelled mid-scene would leave held.</summary>
    public override void clearBeforeDeletion()
    {
        ShopCanvas.shared.OrNull()?.ForgetPurchaseFor(this);
        TipsCanvas.shared.OrNull()?.resumeTip();
        base.clearBeforeDeletion();
    }

    // The first objective is under way only a moment after the start.
    IEnumerator FinishShoppingOnceBegun()
    {
        // Only notStarted is waited out; in whatever state the objective leaves it, completion is
        // asked for once.
        while (getStateForObjectiveId(Shopping) == ObjectiveState.notStarted)
            yield return Wait.Seconds(0);
        tryToCompleteObjective(Shopping);
    }

    void LeaveWithPurchase()
    {
        tryToCompleteObjective(Shopping);
        MissionManager.manager!.terminalsDisabled = true;
        MissionManager.manager.enableTerminalTriggersAfterTime();
    }

    void StartTheMeeting()
    {
        ShowInterface(false);
        MissionPlayer.LookAt(sashaCharacter);
        FadeThroughBlack(PoseForTheMeeting, Talk);
    }

    /// <summary>
    /// Runs at black, so that the jump to the meeting place is not seen; Talk follows once the
    /// screen has cleared.
    /// </summary>
    void PoseForTheMeeting()
    {
        CinematicCamera.frozenForCinematic = true;
        View.autoSwivelToCorrectRotation(MeetingView);
        Player.setFrozenInAnim(true, true);
        MissionPlayer.MoveTo(playerCinematicPosition.Position);
        Face(Player.Object, sashaCharacter);
        Player.resetAnimatorValues();
        TipsCanvas.shared.OrNull()?.suspendTip();
    }

    void Talk()
    {
        if (InWorldConversationCanvas.shared.OrNull() is not { } canvas || meetingWithSasha == null)
            return;
        canvas.showConvoWithPartiesAndActions(
            meetingWithSasha,
            sashaCharacter,
            Player.Object,
            actionForAfterPost: sashaConvoOver
        );
    }

    /// <summary>
    /// Gives back what StartTheMeeting and PoseForTheMeeting took: the HUD, the camera's focus, its
    /// freeze, the player and the tip. Anything more that those two hold must be released here as
    /// well.
    /// </summary>
    void sashaConvoOver()
    {
        sashaCharacter.Destroy();
        ShowInterface(true);
        MissionPlayer.LookAt(null);
        CinematicCamera.frozenForCinematic = false;
        MissionPlayer.Release();
        secondTipTrigger.SetActive(true);
        TipsCanvas.shared.OrNull()?.resumeTip();
        MissionUpdate.shared.OrNull()?.processMapMarkers();
    }

    void OpenSashasTerminal()
    {
        TerminalController.controller.OrNull()?.setTerminalWithIdActive(SashasTerminal, active: true, shouldSave: true);
        V77_GameSpecific.RequestAwardAchievementForActiveUser(V77_GameSpecific.EAchievements.BuddingAssassin);
        base.completeMission();
    }
}
