using Varno.Game.Events;
using Varno.Game.Hud.Map;
using Varno.Game.Hud.Prompts;
using Varno.Game.Hud.Speech;
using Varno.Game.Input.Controls;
using Varno.Game.Platform.Localisation;
using Varno.Game.Session;
using Varno.Game.Session.Pause;
using Varno.Game.World.Music;
using Varno.Game.World.Pickups;
using Varno.Game.World.Prompts;

namespace Varno.Game.Hud.Death;

/// <summary>Says who killed the player while the game slows to a stop, and offers the ways back to life.</summary>
public sealed partial class DeathScreenController : Behaviour
{
    [WorldSetup]
    static void TellTheScreens() => ScreensShown.Tell(Shown.DeathScreen, () => controller.OrNull()?.isVisible == true);

    /// <summary>The killer's name when the player did it.</summary>
    public const string Yourself = LocalPlayerDied.Yourself;

    const float ChoicesDelay = 1; // real seconds, so that the presses of the fight choose nothing
    const float MatchRespawnDelay = 3;

    public static DeathScreenController? controller
    {
        get => LocalHud.Current.deathScreen;
        private set => LocalHud.Current.deathScreen = value;
    }

    public SceneObject display = null!;
    public SceneObject choices = null!;
    public SceneObject chooseSpawnButton = null!;
    public SceneObject cancelMissionButton = null!;
    public Label killedByText = null!;
    public Label timeToRespawnText = null!;

    /// <summary>Real seconds from a choice to the respawn.</summary>
    public float timeToRespawn;

    float timeOfDeath;

    public bool isVisible => display.IsActiveSelf;

    public bool respawnMenuUp => isVisible && !isRespawning && Clock.RealTime >= timeOfDeath + ChoicesDelay;

    public bool isRespawning { get; private set; }

    static bool HasAMap => MapCameraController.controller != null;

    public void playerDied(string killerName, float respawnTime, string killedText)
    {
        if (isVisible)
            return;
        (timeToRespawn, timeOfDeath) = (respawnTime, Clock.RealTime);
        (killedByText.Text, timeToRespawnText.Text) = (Epitaph(killerName, killedText), "");
        choices.SetActive(false);
        display.SetActive(true);
        // A death in a routine, as a grenade's fuse is, comes after this frame's layout, which would draw the
        // epitaph at no width: a letter a line.
        UiSystem.Current.LayOut();
        InteractPromptController.controller.OrNull()?.setInteractPromptVisible(false);
        // The death slows the game to a stop, and with it the timers of the passers-by's remarks and the pickups'
        // signs, which then stood over the epitaph until the respawn.
        PopupDialogCanvas.shared.OrNull()?.removeAllBubbles();
        PickupPopup.RemoveAll();
        if (ApplicationModel.IsNetworked)
            return;
        SoundLoopController.controller.OrNull()?.transitionToState(LoopState.normal);
        GamePauseController.controller.OrNull()?.performDeathSlowDown(this);
    }

    public void respawnPressed() => Choose(RespawnType.restart);

    public void cancelMissionPressed() => Choose(RespawnType.cancel);

    public void respawnFromChoicePressed() => MapCameraController.controller!.toggleMapScreen();

    public void RespawnAt(Vector3 position) => Choose(RespawnType.chooseSpawn, position);

    protected override void OnCreate()
    {
        controller = this;
        GameEvents<LocalPlayerDied>.Listen(this, died => playerDied(died.Killer, timeToRespawn, died.KilledText));
    }

    protected override void OnFirstRun() => timeToRespawn = ApplicationModel.IsNetworked ? MatchRespawnDelay : 0;

    protected override void OnFrame()
    {
        // A match that is over has no life to go back to, and its screen must not lie under this one.
        if (isVisible && ScreensShown.Include(Shown.GameOver))
        {
            display.SetActive(false);
            return;
        }
        display.GetOrAdd<CanvasGroup>().Alpha = MapCameraController.isShowing ? 0 : 1;
        // A royale has no way back.
        if (!respawnMenuUp || MapCameraController.isShowing || ApplicationModel.IsRoyale)
            return;
        chooseSpawnButton.SetActive(HasAMap && !MissionUnderWay.IsUnderWay());
        cancelMissionButton.SetActive(MissionUnderWay.MayBeLeft());
        choices.SetActive(true);
        // On a pad, accept presses whichever button is selected.
        if (
            GameControls.controls.UsesMouse
            && GameControls.controls.acceptButtonPressed()
            && GameShortcuts.isInActiveGamePlay()
        )
            respawnPressed();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(controller, this))
            controller = null;
    }

    static string Epitaph(string killerName, string killedText) =>
        killerName == Yourself
            ? LocalizableStrings.Get("V77_Rnd3_MP_00_11")
            : LocalizableStrings
                .Get("V77_Rnd3_MP_00_10")
                .Replace(
                    "<killed type>",
                    LocalizableStrings.Get(killedText.Length > 0 ? killedText : "V77_KILLTEXT_2_1")
                )
                .Replace("<Player>", killerName.Length > 0 ? killerName : LocalizableStrings.Get("HUD_UNKNOWN_KILLER"));
}
