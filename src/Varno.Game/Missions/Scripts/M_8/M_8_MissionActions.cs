/*
 * Ends the mission through a staged ride: completeMission sends the car off with the player
 * frozen, and the later steps hang on the vehicle's animation events, which M_8_NuBabasVehicle
 * passes on. After the pick-up come driveOffAfterPickUpFinished, the conversation between two
 * fades, the drop-off animation, vehicleAtDropOff and vehicleDrivenAway. Only vehicleDrivenAway
 * calls the base completion, so if any link in that chain does not fire, the mission stays
 * uncompleted.
 */
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Shop;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Terminals;
using Varno.Game.Platform.Service;
using Varno.Game.Player.Aggro;
using Varno.Game.Rivals.Wanted;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Scripts.M_8;

/// <summary>The audience with Nu-Baba: her car fetches the player and brings them back to a city that is open to them.</summary>
public sealed class M_8_MissionActions : CutSceneActions
{
    const int MeetingView = 5;
    const float MeetingZoom = 0.5f;
    const float DropHeight = 2;
    const float MusicFade = 10; // seconds

    static readonly int[] Barges = [10, 11, 12];
    static readonly int[] Terminals = [4, 5];

    public Animator vehicleAnim = null!;
    public SceneObject vehicleObject = null!;
    public SceneObject carPickUpTrigger = null!;
    public SceneObject nuBabaConvoSetUp = null!;
    public SceneObject nuBabaConvoPlayerPosition = null!;
    public SceneObject nuBabaArmature = null!;
    public SceneObject tychoArmature = null!;
    public SceneObject cameraFocusObject = null!;
    public SceneObject dropOffPoint = null!;
    public Conversation nuBabaMeetConversation = null!;

    public override void completeMission()
    {
        clearObjectivesManually();
        hideGuiStuff();
        vehicleAnim.SetTrigger("departFromPickup");
        SoundLoopController.controller.OrNull()?.playNuBabaCutScene();
        Cine.moveCameraToMainCameraEquivalentAroundPoint(vehicleObject.Position);
        Cine.setCameraToFollowNewObjectTemporarily(vehicleObject);
        // Stays off through the drive and the talk, until vehicleAtDropOff turns it back on.
        SetPlayerSolid(false);
        MissionPlayer.MoveTo(nuBabaConvoPlayerPosition.Position);
        Face(Player.Object, nuBabaArmature);
        Face(nuBabaArmature, Player.Object);
        Face(tychoArmature, nuBabaArmature);
        // Read after the player has been moved and turned, so that the movement code's own facing
        // agrees with the body's.
        Player.facingVector = Player.Object.Forward;
        Player.resetAnimatorValues();
        Player.setFrozenInAnim(true, true);
        CallOffTheHunt();
    }

    public override void cancelCallback()
    {
        ReturnPlayerToSpawn();
        base.cancelCallback();
    }

    public void activateArrivalObjective() => carPickUpTrigger.SetActive(true);

    public void driveOffAfterPickUpFinished()
    {
        ShowInterface(false);
        // The first callback sets the scene and the second starts the talk, so the set-up is
        // active before anybody speaks.
        FadeThroughBlack(showNuBabaConvo, Talk, seconds: 1);
    }

    public void vehicleAtDropOff()
    {
        // Two units above the drop-off point: a point at height 10 puts the player at 12.
        MissionPlayer.MoveTo(dropOffPoint.Position + Vector3.Up * DropHeight);
        Player.resetAnimatorValues();
        SetPlayerSolid(true);
        Cine.moveCameraToMainCamPosition(1, null);
    }

    public void vehicleDrivenAway()
    {
        ShowInterface(true);
        SoundLoopController.controller.OrNull()?.exitCinematicMusic(MusicFade);
        // Shops 10, 11 and 12 and terminals 4 and 5 are opened before the base completion. A
        // missing manager skips its unlocks without holding up the completion.
        foreach (int shop in Barges)
            ShopBargeSpawnManager.shared.OrNull()?.spawnBargeForShop(shop, true);
        foreach (int terminal in Terminals)
            TerminalController.controller.OrNull()?.setTerminalWithIdActive(terminal, active: true, shouldSave: true);
        base.completeMission();
        Nimbrook.LogEvent("onboarding.complete");
        Nimbrook.RequestReviewIfRelevant();
    }

    void showNuBabaConvo()
    {
        SetDarkness(Color.Black);
        Cine.switchOffCinematicCamera();
        nuBabaConvoSetUp.SetActive(true);
        OnScreenMarkerManager.manager.OrNull()?.clearMissionMarkers();
        CutTo(cameraFocusObject);
        View.changeCameraZoomToFactor(MeetingZoom);
        View.autoSwivelToCorrectRotation(MeetingView);
    }

    void Talk() =>
        InWorldConversationCanvas.shared!.showConvoWithPartiesAndActions(
            nuBabaMeetConversation,
            tychoArmature,
            nuBabaArmature,
            actionForAfterPost: () => FadeThroughBlack(beginDropOffAnim),
            bubbleOffsetToSet: Vector3.Up * 2
        );

    /// <summary>
    /// Undoes what showNuBabaConvo set up for the talk, taking the zoom from 0.5 back to 1, before
    /// the trigger starts the animation that leads to vehicleAtDropOff.
    /// </summary>
    void beginDropOffAnim()
    {
        nuBabaConvoSetUp.SetActive(false);
        SetDaylight();
        CutTo(dropOffPoint);
        View.changeCameraZoomToFactor(1);
        vehicleAnim.SetTrigger("dropOffSequence");
    }
}
