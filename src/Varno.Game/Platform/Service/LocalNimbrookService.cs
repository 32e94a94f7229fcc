namespace Varno.Game.Platform.Service;

/// <summary>Stands in for the service on the desktop: volumes and flags live in the preferences, and adverts show nothing.</summary>
[ExecutionOrder(-1)] // before the back-end, which then passes a finished advert on in the same frame
public sealed class LocalNimbrookService : Behaviour, INimbrookService
{
    public const string CheatModeKey = "nb.editor.cheatmode";
    public const string ScreenshotModeKey = "nb.editor.screenshotmode";

    const string MusicVolumeKey = "nb.volume.music";
    const string SoundFxVolumeKey = "nb.volume.soundfx";
    const float DefaultMusicVolume = 0.7f; // about -15 dB

    readonly Queue<(int Frame, Action Complete)> adverts = [];
    Action? onVolumeChanged;

    public static bool IsOn(string key) => Prefs.GetString(key) == "true";

    public void setVolumeCallback(Action onVolumeChanged) => this.onVolumeChanged = onVolumeChanged;

    public void logEvent(string type, int int1, int int2, int int3, string string1, string string2, string string3) =>
        Log.Debug($"Nimbrook event {type} ({int1},{int2},{int3},{string1},{string2},{string3})");

    public void showAd(string tag, Action onCompleted) => adverts.Enqueue((Clock.Frame, onCompleted));

    public bool isCheatMode() => IsOn(CheatModeKey);

    public bool isScreenshotMode() => IsOn(ScreenshotModeKey);

    public float getMusicVolume() => Scalar.Clamp01(Prefs.GetFloat(MusicVolumeKey, DefaultMusicVolume));

    public void setMusicVolume(float volume) => SetVolume(MusicVolumeKey, volume);

    public float getSoundFxVolume() => Scalar.Clamp01(Prefs.GetFloat(SoundFxVolumeKey, 1));

    public void setSoundFxVolume(float volume) => SetVolume(SoundFxVolumeKey, volume);

    public string getProfileName() => Host.UserName;

    public void editProfile(Action onCompleted) => onCompleted();

    public string getExperiment(string id, string control) => control;

    public bool requestReviewIfRelevant() => false;

    // The back-end has logged these already, and the desktop has no icon, store or share sheet.
    public void logDebug(string message) { }

    public void logInfo(string message) { }

    public void logError(string message, string stackTrace) { }

    public void setIconSize(int size) { }

    public void requestReview() { }

    public void openMoreGames() { }

    public void share(string caption, string text, string imagePath) { }

    protected override void OnFrame()
    {
        while (adverts.TryPeek(out var advert) && advert.Frame < Clock.Frame)
            adverts.Dequeue().Complete();
    }

    void SetVolume(string key, float volume)
    {
        // Listeners write back what they read, which must not be announced for ever.
        if (Prefs.Has(key) && Scalar.IsNear(Prefs.GetFloat(key), Scalar.Clamp01(volume)))
            return;
        Prefs.Set(key, Scalar.Clamp01(volume));
        onVolumeChanged?.Invoke();
    }
}
