/*
 * Names the scenes that SceneHelper and PL_SplashScreens load, and ranks the overlays' canvases.
 */
namespace Varno.Game.Platform.Boot;

/// <summary>The platform layer's scenes, and the order in which its overlays are drawn (higher is on top).</summary>
public static class Constants
{
    public const string k_strScene_00_PlatformLayer = "PL00_PlatformLayer";
    public const string k_strScene_00a_GameSpecificData = "PL00a_GameSpecificData";
    public const string k_strScene_00b_SaveLoadUI = "PL00b_SaveLoadUI";
    public const string k_strScene_00c_MessageDialogUI = "PL00c_MessageDialogUI";
    public const string k_strScene_00d_UIButtonHelperBar = "PL00d_UIButtonHelperBar";
    /// <summary>
    /// The scene's name lacks the UI ending that the constant has. Stage.Load gets the string, so
    /// that is what must match the scene.
    /// </summary>
    public const string k_strScene_00e_LoadingScreenUI = "PL00e_LoadingScreen";
    public const string k_strScene_00f_SplashContainer = "PL00f_SplashContainer";
    public const string k_strScene_01_SplashScreens = "PL01_SplashScreens";
    public const string k_strScene_02_TitleScreen = "PL02_TitleScreen";

    /// <summary>
    /// Each value is one above the last, so the loading screen at 1003 covers a message dialog at
    /// 1001. A new overlay needs a value that fits this order.
    /// </summary>
    public const int k_CanvasSortOrder_SaveLoadUI = 1000;
    public const int k_CanvasSortOrder_MessageDialogUI = 1001;
    public const int k_CanvasSortOrder_UIButtonHelperBar = 1002;
    public const int k_CanvasSortOrder_LoadingScreen = 1003;
}
