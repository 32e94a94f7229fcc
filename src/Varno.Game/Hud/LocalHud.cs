/*
 * Holds the references behind the HUD's static accessors: MapCanvas.shared and
 * MapCameraController.controller, for example, read and write map and mapCamera here through
 * LocalHud.Current. The nullable fields start out null and are filled in as the screens register
 * themselves, so whoever reads them must allow for null.
 */
using Varno.Game.Hud.Death;
using Varno.Game.Hud.Map;
using Varno.Game.Hud.Markers;
using Varno.Game.Hud.Prompts;
using Varno.Game.Hud.Shop;
using Varno.Game.Hud.Speech;

namespace Varno.Game.Hud;

/// <summary>This machine's heads-up screens and their flags. The world holds them, so none outlives it.</summary>
public sealed class LocalHud : WorldSystem<LocalHud>
{
    public readonly List<TopLane> topLane = [];
    public int topLaneLaidOutInFrame = -1;
    public CountDownTimer? countDown;
    public HudRefusal? refusal;
    public EnemyKillMarkerController? killMarkers;
    public OnScreenMarkerManager? markers;
    public readonly List<MarkerShelter> markerShelters = [];
    public TipsCanvas? tips;

    public MapCanvas? map;
    public MapCameraController? mapCamera;
    public bool teleporterDisabledOverride;

    public ShopCanvas? shop;
    public ShopBargeSpawnManager? shopBarges;

    public DeathScreenController? deathScreen;
    public PlayerScore? score;

    public PopupDialogCanvas? popup;
}
