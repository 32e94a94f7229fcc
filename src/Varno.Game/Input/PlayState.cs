using Varno.Game.Session;
using Varno.Game.Session.Pause;

namespace Varno.Game.Input;

/// <summary>What the controls, the cursors and the touch layer need to know of the player and the screens.</summary>
static class PlayState
{
    public static SceneObject? Player => PlayerAtTheControls.Body;

    /// <summary>Whether the player may act now: the game runs, and no screen, menu or cut scene has the controls.</summary>
    public static bool PlayerMayAct => !GamePauseController.paused && !AScreenHasTheControls;

    /// <summary>A screen, menu or cut scene has the controls, whether or not it stops the game.</summary>
    public static bool AScreenHasTheControls => GameShortcuts.anyMenuShown();

    public static bool TheWheelShows => ScreensShown.Include(Shown.WeaponWheel);

    /// <summary>A conversation in the world shows that goes at its own pace, which nothing the player presses hurries.</summary>
    public static bool ATalkGoesAtItsOwnPace => ScreensShown.Include(Shown.UnhurriedConversation);

    /// <summary>A menu that the turning keys scroll shows: a terminal, the shop, the escape menu or the main menu.</summary>
    public static bool AMenuScrolls => GameShortcuts.anyScrollMenuShown();

    /// <summary>In a level, with no screen over it; a cut scene and the death screen count as play.</summary>
    public static bool InActivePlay => GameShortcuts.isInActiveGamePlay();

    public static bool PlayerMayAim => PlayerAtTheControls.MayAim;

    public static bool CameraIsTurning => PlayerAtTheControls.CameraTurning;

    public static bool IsUnarmed => Belt?.HoldsNothing == true;

    // With no belt this and HasAWeaponToDraw answer true, as the controls have always taken it.
    public static bool HoldsAGun => Belt?.HoldsAGun != false;

    public static bool HasAWeaponToDraw => Belt?.HasAWeaponToDraw != false;

    public static bool IsHolstered => Belt?.IsHolstered == true;

    public static bool WeaponIgnoresWalls => Belt?.WeaponIgnoresWalls == true;

    public static bool HudIsCovered => GameShortcuts.DeathScreenShows || ScreensShown.Include(Shown.Map);

    public static bool UsePromptShows => ScreensShown.Include(Shown.UsePrompt);

    static IBeltAtTheControls? Belt => PlayerAtTheControls.Belt;
}
