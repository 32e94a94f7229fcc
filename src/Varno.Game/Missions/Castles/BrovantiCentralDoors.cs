using Varno.Game.Missions.Challenges;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Castles;

/// <summary>
/// The three doors in the host's hall, which open as medals are earned: each newly earned one in a short shot of its
/// own, and those the records already hold at once as the scene loads. A higher door never stands open beside a
/// closed lower one: the records may skip the lowest, and the court shows it open with the next.
/// </summary>
public sealed class BrovantiCentralDoors : CastleSequence
{
    // Seconds.
    const float FreezeBeforeShot = 1;
    const float SettleOnDoor = 1;
    const float WatchDoorOpen = 3;

    public const string OpenParameter = "isOpen";

    /// <summary>The view, of the eight, that looks north, at the doors in the hall's south face.</summary>
    public const int DoorsView = 8;

    public static BrovantiCentralDoors? shared
    {
        get => LocalMissions.Current.castlesDoors;
        private set => LocalMissions.Current.castlesDoors = value;
    }

    public Animator fewAnim { get; private set; } = null!;
    public Animator lotsAnim { get; private set; } = null!;
    public Animator allAnim { get; private set; } = null!;

    /// <summary>The view the player had when a door's shot began, given back to him when it ends.</summary>
    int viewBefore;

    static ScreenBlock Screen => ScreenBlock.shared!;

    public Animator animForDoor(CentralDoorDesignation door) =>
        door switch
        {
            CentralDoorDesignation.all => allAnim,
            CentralDoorDesignation.lots => lotsAnim,
            _ => fewAnim,
        };

    public void initialiseDoorStatus(CentralDoorDesignation[]? doorList)
    {
        if (doorList == null)
            return;
        foreach (var door in doorList)
            SetOpen(door);
    }

    public void showDoorOpen(CentralDoorDesignation door)
    {
        var anim = animForDoor(door);
        var player = PlayerMovement.current;
        viewBefore = player.OrNull()?.cameraPos ?? DoorsView;
        player.OrNull()?.setFrozenInAnim(true, true);
        After(
            FreezeBeforeShot,
            () =>
            {
                hideHud();
                Screen.fadeIn(() => LookAtDoor(anim, () => OpenBeforeTheCamera(door)));
            }
        );
    }

    /// <summary>Turns the camera onto a door through black, and reveals it a moment later.</summary>
    public void LookAtDoor(Animator door, Action whenRevealed)
    {
        FocusCamera(door.Object);
        MainCameraController.controller.OrNull()?.autoSwivelToCorrectRotation(DoorsView);
        After(SettleOnDoor, () => Screen.fadeOut(whenRevealed));
    }

    /// <summary>Swings a door open, with any lower door the records passed over.</summary>
    public void SetOpen(CentralDoorDesignation door)
    {
        for (var lower = CentralDoorDesignation.few; lower <= door; lower++)
            animForDoor(lower).SetBool(OpenParameter, true);
    }

    public static void FocusCamera(SceneObject? focus)
    {
        if (PlayerRotation.current.OrNull() is not { } rotation)
            return;
        rotation.cinematicCameraObject = focus;
        rotation.cinematicCameraActive = focus != null;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        shared = this;
        fewAnim = Object.At("DLC1_Central_Door_Few").Require<Animator>();
        lotsAnim = Object.At("DLC1_Central_Door_Lots").Require<Animator>();
        allAnim = Object.At("DLC1_Central_Door_All").Require<Animator>();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(shared, this))
            shared = null;
    }

    void OpenBeforeTheCamera(CentralDoorDesignation door)
    {
        SetOpen(door);
        After(WatchDoorOpen, () => Screen.fadeIn(() => BackToPlay(door)));
    }

    /// <summary>Through black, gives the camera back as the player left it, so that he is in sight where he stands.</summary>
    void BackToPlay(CentralDoorDesignation door)
    {
        FocusCamera(null);
        MainCameraController.controller.OrNull()?.autoSwivelToCorrectRotation(viewBefore);
        After(
            SettleOnDoor,
            () =>
                Screen.fadeOut(() =>
                {
                    showHud();
                    PlayerMovement.current.OrNull()?.setFrozenInAnim(false, true);
                    ScoreAttackRecords.shared.OrNull()?.setDoorUnlocked(door);
                })
        );
    }
}
