namespace Varno.Game.Platform.Boot;

/// <summary>Shows the splashes one after another, then asks for the title.</summary>
public sealed class PL_SplashScreens : Behaviour
{
    // TODO(CanvasGroup): cross-fade the splashes first.
    protected override void OnFirstRun() =>
        PLManager.Current.LoadingScreen.RequestLoadLevel(Constants.k_strScene_02_TitleScreen);
}
