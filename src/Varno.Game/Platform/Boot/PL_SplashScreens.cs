/*
 * Shows the splashes of PL_SplashScreenContainer one after another on two groups that swap roles,
 * then has the loading screen open the title scene.
 */
namespace Varno.Game.Platform.Boot;

/// <summary>Cross-fades from splash to splash in real time, then asks for the title.</summary>
public sealed class PL_SplashScreens : Behaviour
{
    // Two overlapping groups, each with an image, that take turns.
    public CanvasGroup m_SplashDisplayerA = null!;
    public CanvasGroup m_SplashDisplayerB = null!;
    public Speaker m_SplashAudioSource = null!;

    protected override void OnCreate() => m_SplashDisplayerA.Alpha = m_SplashDisplayerB.Alpha = 0;

    protected override void OnFirstRun() => Run(ShowSplashesThenLoadTitle());

    static IEnumerator CrossFade(CanvasGroup coming, CanvasGroup going, float seconds)
    {
        // Runs until both groups have arrived. With a fade of 0.5 seconds and frames of 0.1, each
        // step is 0.2 and the fade takes about five frames. A time of zero makes the step 1, which
        // ends it in one frame and avoids the division.
        while (coming.Alpha < 1 || going.Alpha > 0)
        {
            yield return null;
            float step = seconds > 0 ? Clock.RealDelta / seconds : 1;
            coming.Alpha = Scalar.Clamp01(coming.Alpha + step);
            going.Alpha = Scalar.Clamp01(going.Alpha - step);
        }
    }

    IEnumerator ShowSplashesThenLoadTitle()
    {
        // The container is in a scene loaded separately, so it may not exist yet when this starts.
        yield return Wait.Until(() => PL_SplashScreenContainer.Instance != null);
        var splashes = PL_SplashScreenContainer.Instance!;
        var (coming, going) = (m_SplashDisplayerA, m_SplashDisplayerB);
        foreach (var splash in splashes.m_SplashItems)
        {
            // Set while this group is still transparent, so the change of picture is not seen.
            coming.Require<Image>().Sprite = splash.m_SplashSprite;
            yield return CrossFade(coming, going, splashes.m_SplashFadeTime);
            if (splash.m_SplashClip is not null)
            {
                m_SplashAudioSource.Sound = splash.m_SplashClip;
                m_SplashAudioSource.Play();
            }
            // After this wait the groups swap, and the splash just shown becomes the one that
            // fades out. The last splash has no successor and stays visible while the title is
            // requested.
            yield return Wait.RealSeconds(splash.m_SplashScreenTime);
            (coming, going) = (going, coming);
        }
        PLManager.Current.LoadingScreen.RequestLoadLevel(Constants.k_strScene_02_TitleScreen);
    }
}
