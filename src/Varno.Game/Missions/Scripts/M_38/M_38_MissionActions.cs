/*
 * Lends the player another look and belt for one mission and plays its ending as a chain of
 * callbacks. BecomeWing lends them and sets the locks; Finish, clearBeforeDeletion and
 * cancelCallback all undo this through GiveBackThePlayer. The ending runs completeMission,
 * Explode, ToTheRoom, ShowTheNews, CloseOnWing and Finish, each handing the next to a fade, timer
 * or screen callback wrapped in WhileRunning. The base mission is completed only in Finish, so a
 * link that fails to call the next leaves the mission uncompleted.
 */
using Varno.Game.Crowd.Activities;
using Varno.Game.Hud.Map;
using Varno.Game.Hud.Speech;
using Varno.Game.Missions.Conversations;
using Varno.Game.Missions.Story;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Rivals.Wanted;
using Varno.Game.World.Effects;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Scripts.M_38;

/// <summary>
/// Wing's night at the gala. The player wears his look and carries his blades for the whole mission, with the
/// wardrobe, the wanted level and the map's teleports locked. The doors open after the first objective; after the
/// second Wing speaks, the guests lose their nerve and the first to panic starts a run of shouts through the hall.
/// The ending sets the hall's charges off, cuts to the news on a television, closes on Wing's last words and gives the
/// player back their own look and belt.
/// </summary>
public sealed class M_38_MissionActions : CutSceneActions
{
    public const int OpenTheDoors = 0;
    public const int SpeakToTheGuests = 1;
    public const string ClosingScreenText = "wingEnd";

    // Seconds.
    public const float SpeechSeconds = 5;
    public const float ShoutSeconds = 3;
    public const float ShortestShoutGap = 0.2f;
    public const float LongestShoutGap = 1;
    public const float ExplosionSeconds = 5;
    public const float BracketPause = 0.5f;
    public const float BurstPause = 0.1f;
    const float RoomDelay = 2;
    const float ClosingDelay = 3;

    const float ExplosionZoom = 1.5f;
    const float RoomZoom = 0.5f;
    const int RoomView = 7;

    public Material? wingMaterial;
    public Mesh? wingMesh;
    public SceneObject startPos = null!;
    public SceneObject postMissionPos = null!;
    public InventoryStatus wingInventory = new();
    public SceneObject explosionCinematicPos = null!;
    /// <summary>
    /// Order and names both matter: playExplosion sets these off in array order and reads each name
    /// as a number to choose the pause after it.
    /// </summary>
    public SceneObject[] explosionObjects = [];
    public SceneObject roomCinematicObject = null!;
    public SceneObject tvObject = null!;
    /// <summary>
    /// Paired by index with randomsInGalaCodes. A code with no point here is not shown but still
    /// takes up its gap, and surplus points are not used.
    /// </summary>
    public SceneObject[] randomShoutPointsInGala = [];
    public StandingCrowdSpawner civSpawner = null!;
    public Conversation tvNews = null!;
    public string wingSpeechCode = "";
    public string wingNameCode = "";
    public string[] randomsInGalaCodes = [];

    /// <summary>Shown again when the mission is cancelled; hidden at the start only when it is already known.</summary>
    public SceneObject? onScreenButtonsCanvas;

    static PlayerClothing Clothing => PlayerClothing.current!;
    static PlayerWeaponInventory Belt => PlayerWeaponInventory.current!;
    static ScreenBlock Screen => ScreenBlock.shared!;

    /// <summary>
    /// Wing's look, blades and locks go on at every start, since a restart's clean-up takes them off; only a fresh
    /// start takes the player to the door, so that a restart leaves him at his checkpoint.
    /// </summary>
    public override void startMission()
    {
        BecomeWing();
        if (!isRestarting)
        {
            if (onScreenButtonsCanvas != null)
                onScreenButtonsCanvas.SetActive(false);
            Player.frozenInAnim = true;
            Player.resetAnimatorValues();
            MissionPlayer.MoveTo(startPos.Position);
            // Toggled only while the coat is showing, because the same call on a coat already off
            // would put it on.
            if (Clothing.coatRenderer.Enabled)
                Clothing.toggleCoat();
            Screen.fadeOut(() =>
            {
                // On a fresh start the controls come back and the city zones are shut out only
                // once the fade has ended; a restart has no fade and shuts them out at once.
                Player.frozenInAnim = false;
                IgnoreCityZones(true);
            });
        }
        else
            IgnoreCityZones(true);
        base.startMission();
    }

    /// <summary>
    /// Returns before the mission is complete: this only starts the closing scenes. The player is
    /// moved and the camera set inside the fade-in callback, so that the jump happens behind the
    /// black.
    /// </summary>
    public override void completeMission() =>
        Screen.fadeIn(() =>
            WhileRunning(() =>
            {
                hideGuiStuff();
                Player.frozenInAnim = true;
                Player.resetAnimatorValues();
                MissionPlayer.MoveTo(postMissionPos.Position);
                MissionPlayer.LookAt(explosionCinematicPos);
                View.changeCameraZoomToFactor(ExplosionZoom);
                Screen.fadeOut(() => WhileRunning(Explode));
            })
        );

    public override bool tryToCompleteObjective(int objId)
    {
        // The base has the first say. When it refuses the objective, the doors and the speech are
        // left alone, so a refused call cannot set off their effects.
        if (!base.tryToCompleteObjective(objId))
            return false;
        switch (objId)
        {
            case OpenTheDoors:
                GalaDoors.shared.OrNull()?.setDoorsOpen();
                break;
            case SpeakToTheGuests:
                Speak();
                break;
        }
        return true;
    }

    public override void clearBeforeDeletion()
    {
        // Resets the zoom, view target, freeze and loans without asking which stage was reached,
        // since the mission can be cleared halfway through its ending. A new temporary change made
        // in any stage needs its undo here too.
        View.changeCameraZoomToFactor(1);
        MissionPlayer.LookAt(null);
        Player.onFirstMission = false;
        Player.frozenInAnim = false;
        GiveBackThePlayer();
        showGuiStuff();
        base.clearBeforeDeletion();
    }

    public override void cancelCallback()
    {
        GiveBackThePlayer();
        if (onScreenButtonsCanvas != null)
            onScreenButtonsCanvas.SetActive(true);
        base.cancelCallback();
    }

    public IEnumerator playExplosion()
    {
        // The highest number met so far. Blasts named 1, 1, 2, 2 are followed by pauses of up to
        // 0.1, 0.1, 0.5 and 0.1 seconds: only the first 2 exceeds the bracket, which then rises to
        // 2.
        var bracket = 1;
        foreach (var blast in explosionObjects)
        {
            blast.SetActive(true);
            // A name that is not a whole number counts as 0, which never exceeds the bracket, so
            // that blast gets the short pause and leaves the bracket as it was.
            var number = int.TryParse(blast.Name, out var named) ? named : 0;
            var pause = number > bracket ? BracketPause : BurstPause;
            bracket = Math.Max(bracket, number);
            yield return Wait.Seconds(Rng.Range(0, pause));
        }
    }

    public IEnumerator playCrowdPanic()
    {
        for (var i = 0; i < randomsInGalaCodes.Length; i++)
        {
            // Gaps run from 0.2 to 1 second while a shout is given 3, so the next is called for
            // before the last has had its time. Ten codes take between 2 and 10 seconds in all.
            var gap = Rng.Range(ShortestShoutGap, LongestShoutGap);
            if (i < randomShoutPointsInGala.Length)
                PopupDialogCanvas
                    .shared.OrNull()
                    ?.showBubbleForText(
                        "",
                        LocalizableStrings.Get(randomsInGalaCodes[i]),
                        isBlue: true,
                        ShoutSeconds,
                        randomShoutPointsInGala[i],
                        Vector3.Zero
                    );
            yield return Wait.Seconds(gap);
        }
    }

    void Speak()
    {
        PopupDialogCanvas
            .shared.OrNull()
            ?.showBubbleForText(
                LocalizableStrings.Get(wingNameCode),
                LocalizableStrings.Get(wingSpeechCode),
                isBlue: false,
                SpeechSeconds,
                Player.Object,
                Vector3.Zero
            );
        civSpawner.setCivsNoLongerFearless();
        // The handler removes itself before starting the shouts, so only the first panic sets them
        // off. Left in place, each later panic would start another run on top of the first.
        civSpawner.agentPanickedAction = () =>
        {
            civSpawner.agentPanickedAction = null;
            Run(playCrowdPanic());
        };
    }

    // The blasts go on behind the black when they outlast the shot.
    void Explode()
    {
        // The blasts run as their own coroutine, so the five seconds below count from the start of
        // the explosions and not from the last of them.
        Run(playExplosion());
        After(ExplosionSeconds, () => WhileRunning(() => Screen.fadeIn(() => WhileRunning(ToTheRoom))));
    }

    void ToTheRoom()
    {
        View.changeCameraZoomToFactor(RoomZoom);
        MissionPlayer.LookAt(roomCinematicObject);
        // Switched on for the room scene only. CloseOnWing turns it off again, and
        // clearBeforeDeletion does so if the scene is cut short.
        Player.onFirstMission = true;
        MissionPlayer.TurnView(RoomView);
        After(RoomDelay, () => WhileRunning(() => Screen.fadeOut(() => WhileRunning(ShowTheNews))));
    }

    void ShowTheNews() =>
        InWorldConversationCanvas.shared!.showConvoWithPartiesAndActions(
            tvNews,
            tvObject,
            tvObject,
            actionForAfterPost: () => WhileRunning(CloseOnWing)
        );

    void CloseOnWing() =>
        Screen.setTriggerForScreenText(
            ClosingScreenText,
            () =>
                WhileRunning(() =>
                {
                    View.changeCameraZoomToFactor(1);
                    MissionPlayer.LookAt(null);
                    Player.onFirstMission = false;
                    After(ClosingDelay, () => WhileRunning(() => Screen.fadeOut(() => WhileRunning(Finish))));
                })
        );

    void Finish()
    {
        // The player's own look and belt return before the base completes the mission, so
        // completion finds the player as themselves and not as Wing.
        Player.frozenInAnim = false;
        GiveBackThePlayer();
        showGuiStuff();
        base.completeMission();
    }

    void BecomeWing()
    {
        Clothing.preventChanges = true;
        Clothing.randomiseAppreanceOnDeath = false;
        if (WantedSystem.shared != null)
            WantedSystem.shared.overrideWantedSystemDisabled = true;
        Belt.LendLoadout(wingInventory);
        // The present look must be stored before Wing's is put on. In the other order, or on a
        // second run with no GiveBackThePlayer between, the store would hold Wing's look and the
        // player would be given that back.
        Clothing.setTempStoreOfAppearance();
        Clothing.setCustomAppearance(wingMaterial, wingMesh);
        MapCanvas.teleporterDisabledOverride = true;
    }

    /// <summary>A coat taken off at the start stays off.</summary>
    static void GiveBackThePlayer()
    {
        // The flags here go back to fixed values, not to remembered ones; the look comes from the
        // store that BecomeWing filled.
        Clothing.preventChanges = false;
        Clothing.randomiseAppreanceOnDeath = true;
        if (WantedSystem.shared != null)
            WantedSystem.shared.overrideWantedSystemDisabled = false;
        Clothing.setCustomAppearance(Clothing.tempMatStore, Clothing.tempMeshStore);
        MapCanvas.teleporterDisabledOverride = false;
        Belt.TakeBackLoadout();
        IgnoreCityZones(false);
    }

    static void IgnoreCityZones(bool ignored)
    {
        if (SoundLoopController.controller != null)
            SoundLoopController.controller.cityZoneChangesIgnored = ignored;
    }
}
