using Varno.Game.Events;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Story;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.World.Culling;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Castles;

/// <summary>
/// The first visit to the castles: the flight over with Sasha and Tycho, the meeting with Brovanti, a tour of the three
/// castles under their titles, a last word, and the player's choice of the castle to start at. Each step ends in a
/// callback of the camera, the conversation or the overlay; the intro counts as watched only once the player is free.
/// </summary>
public sealed class BrovantiIntro : CastleSequence
{
    const float FirstShotDelay = 2; // seconds of black before the flight

    public static BrovantiIntro? shared
    {
        get => LocalMissions.Current.castlesIntro;
        private set => LocalMissions.Current.castlesIntro = value;
    }

    public Sound introAudio = null!;
    public SceneObject playerPositionOnShip = null!;
    public SceneObject sashaPositionOnShip = null!;
    public SceneObject tychoPositionOnShip = null!;
    public SceneObject playerPositionAtMeeting = null!;
    public SceneObject brovantiLocationAtMeeting = null!;
    public SceneObject tychoLocationAtMeeting = null!;
    public Conversation shipConversation = null!;
    public Conversation meetingConversation = null!;
    public Conversation finalMeetingConversation = null!;
    public Animator? shipRoofAnimator;
    public SceneObject combatCastleStartPos = null!;
    public SceneObject stealthCastleStartPos = null!;
    public SceneObject parkourCastleStartPos = null!;

    static ScreenBlock Screen => ScreenBlock.shared!;
    static CinematicCamera Camera => CinematicCamera.shared!;
    static BrovantisCastleTitleOverlayCanvas? Overlay => BrovantisCastleTitleOverlayCanvas.shared;

    public void playAnim()
    {
        ChallengeDLCSoundLoopController.shared.OrNull()?.beginIntroAudio(introAudio);
        ShowTouchControls(false);
        hideHud();
        Screen.fadeIn(() => After(FirstShotDelay, FlyOver));
    }

    public void shipAnimCallback()
    {
        shipRoofAnimator.OrNull()?.SetTrigger("roofOff");
        Converse(shipConversation, sashaPositionOnShip, tychoPositionOnShip, ToTheMeeting);
    }

    public void meetingAnimCallback()
    {
        AreaCullingController.shared.OrNull()?.addObserverRequiringAllShown(this);
        Converse(
            meetingConversation,
            brovantiLocationAtMeeting,
            tychoLocationAtMeeting,
            () =>
            {
                Overlay.OrNull()?.setShowing(true);
                NextShot("dlcIntroCombat", "combat");
            }
        );
    }

    public void combatAnimCallback()
    {
        Overlay.OrNull()?.setAnimTrigger("idle");
        NextShot("dlcIntroStealth", "stealth");
    }

    public void stealthAnimCallback()
    {
        Overlay.OrNull()?.setAnimTrigger("idle");
        NextShot("dlcIntroParkour", "parkour");
    }

    public void parkourAnimCallback()
    {
        Overlay.OrNull()?.setAnimTrigger("idle");
        Screen.fadeIn(() =>
        {
            Camera.turnOff();
            Screen.fadeOut(() =>
                Converse(
                    finalMeetingConversation,
                    brovantiLocationAtMeeting,
                    brovantiLocationAtMeeting,
                    () => Overlay.OrNull()?.setAnimTrigger("end")
                )
            );
        });
    }

    /// <summary>At black under the choice of castle: the island turning slowly behind it.</summary>
    public void showIslandBehindChoice()
    {
        Camera.playAnimWithTrigger("dlcIntroChoose", false);
        Screen.fadeOut(null);
    }

    /// <summary>The overlay's castle buttons, once the player has chosen: back to black, and out at that castle.</summary>
    public void endAnimAndFreePlayer(CastleDesignation forCastle)
    {
        var start = forCastle switch
        {
            CastleDesignation.stealth => stealthCastleStartPos,
            CastleDesignation.parkour => parkourCastleStartPos,
            _ => combatCastleStartPos,
        };
        Screen.fadeIn(() =>
        {
            Camera.turnOff();
            PlacePlayer(start);
            Overlay.OrNull()?.setAnimTrigger("idle");
            // The screen fade keeps its action when this object is switched off.
            Object.SetActive(false);
            Screen.fadeOut(FreePlayer);
        });
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        shared = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    protected override void HearCamera(CinematicCue cue)
    {
        switch (cue)
        {
            case CinematicCue.BrovantiIntroFlyingCarReached:
                shipAnimCallback();
                break;
            case CinematicCue.BrovantiIntroMeetingReached:
                meetingAnimCallback();
                break;
            case CinematicCue.BrovantiIntroCombatReached:
                combatAnimCallback();
                break;
            case CinematicCue.BrovantiIntroStealthReached:
                stealthAnimCallback();
                break;
            case CinematicCue.BrovantiIntroParkourReached:
                parkourAnimCallback();
                break;
        }
    }

    void FlyOver()
    {
        Camera.playAnimWithTrigger("dlcIntroFlying", true);
        PlayerMovement.current.OrNull()?.setFrozenInAnim(true, true);
        PlacePlayer(playerPositionOnShip);
        Screen.fadeOut(null);
    }

    void ToTheMeeting() =>
        Screen.fadeIn(() =>
        {
            Camera.playAnimWithTrigger("dlcIntroBrovanti", true);
            PlacePlayer(playerPositionAtMeeting);
            Screen.fadeOut(null);
        });

    /// <summary>Cuts through black to the next castle, and shows its title once revealed.</summary>
    void NextShot(string shot, string title) =>
        Screen.fadeIn(() =>
        {
            Camera.playAnimWithTrigger(shot, false);
            Screen.fadeOut(() => Overlay.OrNull()?.setAnimTrigger(title));
        });

    void FreePlayer()
    {
        Overlay.OrNull()?.setShowing(false);
        PlayerMovement.current.OrNull()?.setFrozenInAnim(false, true);
        StoryEventController.controller.OrNull()?.setBrovantisIntroWatched();
        ShowTouchControls(true);
        showHud();
        Object.Destroy();
    }

    static void PlacePlayer(SceneObject place)
    {
        if (PlayerMovement.current != null)
            MissionPlayer.MoveTo(place.Position);
    }
}
