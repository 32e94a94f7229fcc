/*
 * Lists the calls the game can make to the platform service: volumes, adverts, logging, flags,
 * reviews, sharing, profile and experiments. Results that come later arrive through the Action
 * passed in.
 */
namespace Varno.Game.Platform.Service;

/// <summary>The service's side of the bridge. It may call back from any thread.</summary>
public interface INimbrookService
{
    /// <summary>
    /// On the desktop one callback is kept, a new one replaces it, and it runs inside the volume
    /// setters when a level really changes.
    /// </summary>
    void setVolumeCallback(Action onVolumeChanged);
    void logEvent(string type, int int1, int int2, int int3, string string1, string string2, string string3);
    void logDebug(string message);
    void logInfo(string message);
    void logError(string message, string stackTrace);
    /// <summary>
    /// The desktop version completes the advert in a later frame, never inside this call.
    /// </summary>
    void showAd(string tag, Action onCompleted);
    void setIconSize(int size);
    bool isCheatMode();
    bool isScreenshotMode();
    float getMusicVolume();
    void setMusicVolume(float volume);
    float getSoundFxVolume();
    void setSoundFxVolume(float volume);
    void requestReview();
    bool requestReviewIfRelevant();
    void openMoreGames();
    void share(string caption, string text, string imagePath);
    string getProfileName();
    void editProfile(Action onCompleted);
    /// <summary>
    /// The desktop version answers with control.
    /// </summary>
    string getExperiment(string id, string control);
}
