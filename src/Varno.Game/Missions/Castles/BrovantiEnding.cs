using Varno.Game.Events;
using Varno.Game.Missions.Challenges;
using Varno.Game.Missions.Conversations;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.World.Culling;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Castles;

/// <summary>
/// Every medal earned: Brovanti's last word, the gold door swinging open, a flight over the island under the closing
/// title, and a last message that offers the game or the main menu.
/// </summary>
public sealed class BrovantiEnding : CastleSequence
{
    // Seconds.
    const float BlackBeforeMeeting = 2;
    const float PlacedBeforeReveal = 1;
    const float WatchDoorOpen = 3;

    public static BrovantiEnding? shared
    {
        get => LocalMissions.Current.castlesEnding;
        private set => LocalMissions.Current.castlesEnding = value;
    }

    public SceneObject playerPositionAtMeeting = null!;
    public SceneObject brovantiLocationAtMeeting = null!;
    public Conversation finalMeetingConversation = null!;

    static ScreenBlock Screen => ScreenBlock.shared!;

    /// <summary>
    /// He is frozen only two seconds into the black, and from the last gold on nothing still in the air or left standing
    /// strikes him down, for a death would stop the ending half begun; he is his own again at the back-to-game button.
    /// </summary>
    public void playAnim()
    {
        if (PlayerReactions.current != null)
            MissionPlayer.Spare();
        hideHud();
        Screen.fadeIn(() => After(BlackBeforeMeeting, ToTheMeeting));
    }

    public void endAnimCallBack() =>
        Screen.fadeIn(() =>
        {
            BrovantisCastleTitleOverlayCanvas.shared.OrNull()?.setAnimTrigger("endMessage");
            AreaCullingController.shared.OrNull()?.removeObserverRequiringAllShown(this);
            CinematicCamera.shared.OrNull()?.turnOff();
        });

    public void backToGamePressed() =>
        Screen.fadeOut(() =>
        {
            showHud();
            MissionPlayer.Unspare();
            PlayerMovement.current.OrNull()?.setFrozenInAnim(false, true);
            Object.Destroy();
        });

    protected override void OnCreate()
    {
        base.OnCreate();
        shared = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        MissionPlayer.Unspare();
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    protected override void HearCamera(CinematicCue cue)
    {
        if (cue == CinematicCue.BrovantiEndingFinished)
            endAnimCallBack();
    }

    void ToTheMeeting()
    {
        PlayerMovement.current.OrNull()?.setFrozenInAnim(true, true);
        if (PlayerMovement.current != null)
            MissionPlayer.MoveTo(playerPositionAtMeeting.Position);
        After(PlacedBeforeReveal, () => Screen.fadeOut(LastWord));
    }

    void LastWord() =>
        InWorldConversationCanvas
            .shared.OrNull()
            ?.showConvoWithPartiesAndActions(
                finalMeetingConversation,
                brovantiLocationAtMeeting,
                brovantiLocationAtMeeting,
                [],
                ToTheGoldDoor,
                Vector3.Zero,
                shouldHideSkipButtonState: true
            );

    void ToTheGoldDoor()
    {
        var doors = BrovantiCentralDoors.shared!;
        Screen.fadeIn(() => doors.LookAtDoor(doors.allAnim, () => OpenGoldDoor(doors)));
    }

    void OpenGoldDoor(BrovantiCentralDoors doors)
    {
        doors.SetOpen(CentralDoorDesignation.all);
        After(WatchDoorOpen, () => Screen.fadeIn(FlyOverTheIsland));
    }

    void FlyOverTheIsland()
    {
        BrovantisCastleTitleOverlayCanvas.shared.OrNull()?.setShowing(true);
        BrovantiCentralDoors.FocusCamera(null);
        Object.SetActive(false);
        AreaCullingController.shared.OrNull()?.addObserverRequiringAllShown(this);
        CinematicCamera.shared.OrNull()?.playAnimWithTrigger("dlcEndScreen", true);
        ScoreAttackRecords.shared.OrNull()?.setDoorUnlocked(CentralDoorDesignation.all);
        Screen.fadeOut(null);
    }
}
