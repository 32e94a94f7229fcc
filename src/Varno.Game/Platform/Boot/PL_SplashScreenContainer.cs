using Varno.Game.Platform.Singletons;

namespace Varno.Game.Platform.Boot;

/// <summary>The splashes that a launch shows, in order.</summary>
public sealed class PL_SplashScreenContainer : SingletonBehaviour<PL_SplashScreenContainer>
{
    /// <param name="m_SplashSprite">The picture.</param>
    /// <param name="m_SplashClip">Plays once the picture has faded in.</param>
    /// <param name="m_SplashScreenTime">Seconds for which it stays fully shown.</param>
    public sealed record PL_SplashScreenItem(Sprite m_SplashSprite, Sound? m_SplashClip, float m_SplashScreenTime);

    public PL_SplashScreenItem[] m_SplashItems = [];
    public float m_SplashFadeTime = 0.5f; // seconds
}
