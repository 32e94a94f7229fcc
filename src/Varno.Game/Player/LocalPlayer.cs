using Varno.Game.Player.Aggro;
using Varno.Game.Player.Aiming;
using Varno.Game.Player.Attack;
using Varno.Game.Player.Belt;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Difficulty;
using Varno.Game.Player.Inventory;
using Varno.Game.Player.Juice;
using Varno.Game.Player.Life;
using Varno.Game.Player.Markers;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Purse;
using Varno.Game.Player.Wardrobe;
using Varno.Game.Player.Wheel;
using Varno.Game.Session;

namespace Varno.Game.Player;

/// <summary>
/// The parts of the one player whom this machine controls, each set as its copy starts and cleared as it goes, and the
/// cameras, cursors, markers and wheel through which he plays. The world holds them, so none outlives it; every other
/// player in a match is reached through his own object.
/// </summary>
public sealed class LocalPlayer : WorldSystem<LocalPlayer>
{
    public PlayerMovement? movement;
    public PlayerRotation? rotation;
    public PlayerBallistics? ballistics;
    public PlayerWeaponInventory? weapons;
    public PlayerWeaponSwitch? weaponSwitch;
    public PlayerShield? shield;
    public PlayerTrackaInventory? trackers;
    public PlayerAsset77? asset77;
    public PlayerJuice? juice;
    public PlayerReactions? reactions;
    public PlayerPurse? purse;
    public PlayerClothing? clothing;
    public PlayerAggroManager? aggro;
    public BikeMovement? bike;

    /// <summary>The tracker animals that he can own.</summary>
    public TrackaRegistry? trackerTable;

    // What this machine shows him and aims with.
    public MainCameraController? mainCamera;
    public bool cameraBusyAnimating;
    public CinematicCamera? cinematicCamera;
    public bool frozenForCinematic;
    public CameraRails? cameraRails;
    public LerpFollowTarget? followTarget;
    public MouseCursorScript? cursor;
    public SceneObject? mouseObject;
    public Vector2 controllerScreenPos;

    /// <summary>What the pin under a point of the screen stands over, if any: the markers answer it.</summary>
    public Func<Vector2, SceneObject?>? pinnedUnder;
    public GuiCursorScript? guiCursor;
    public PlayerMarkerController? playerMarker;
    public ScreenEdgeOutlineCanvas? screenEdgeOutline;
    public WeaponWheelController? weaponWheel;
    public bool weaponWheelShows;
    public ClothingButton? clothingButton;

    // The tables and spawners his parts look up.
    public SkinRegistry? skins;
    public OutfitRegistry? outfits;
    public BikeSpawnManager? bikeSpawner;
    public readonly List<PlayerShieldHud> shieldHuds = [];
}
