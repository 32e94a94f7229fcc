/*
 * Gives the game static calls that pass to a single back-end, so callers need not know which one
 * is running. The first call to reach instance() builds it through CreateBackEnd, and
 * LocalPlatform.Current holds it from then on. CreateBackEnd picks the class from RunningPlatform
 * and puts the service, the pad manager and the default volume listener in place. RunningPlatform
 * therefore has to be set before any other member is used.
 */
using Varno.Game.Platform.Pads;

namespace Varno.Game.Platform.Service;

/// <summary>All contact with the Nimbrook game service: events, adverts, volumes, flags and pads.</summary>
public static partial class Nimbrook
{
    /// <summary>
    /// PlatformAndroid casts these to int for the service, so Large arrives as 2. Renumbering them
    /// changes what the service is told.
    /// </summary>
    public enum IconSize
    {
        Small = 1,
        Large = 2,
    }

    public enum BackEnd
    {
        Android,
        IOS,
        Editor,
    }

    /// <summary>Read on first use. The desktop runs the Android back-end on a <see cref="LocalNimbrookService"/>.</summary>
    public static BackEnd RunningPlatform
    {
        get => LocalPlatform.Current.serviceBackEnd;
        // Does not replace a back-end that already exists, because instance() looks here only when
        // it has to build one.
        set => LocalPlatform.Current.serviceBackEnd = value;
    }

    public static bool CheatMode => instance().CheatMode;
    public static bool ScreenshotMode => instance().ScreenshotMode;
    public static string profileName => instance().profileName;
    public static NBJoypadState joypad => instance().joypadManager.activeJoypad;
    public static NBJoypadState[] joypads => instance().joypadManager.joypads;

    /// <summary>From 0 to 1.</summary>
    public static float GameMusicVolume
    {
        get => instance().GameMusicVolume;
        // What a set does depends on the back-end: iOS discards it and goes on reading 1, the
        // editor tells the volume listener at once, and Android passes it to the service.
        set => instance().GameMusicVolume = value;
    }

    /// <summary>From 0 to 1.</summary>
    public static float GameSoundFxVolume
    {
        get => instance().GameSoundFxVolume;
        set => instance().GameSoundFxVolume = value;
    }

    /// <summary>
    /// The new back-end is stored only when CreateBackEnd returns. Code that runs during creation
    /// must not call back into Nimbrook, or it would find no service yet and start building a
    /// second one.
    /// </summary>
    public static Platform instance()
    {
        var local = LocalPlatform.Current;
        return local.service != null ? local.service : local.service = CreateBackEnd();
    }

    /// <summary>
    /// The Android back-end drops these and the others only log them, so an event meant for the
    /// service goes through LogEvent.
    /// </summary>
    public static void Event(string tag, params object[] args) => instance().Event(tag, args);

    public static void LogEvent(
        string type,
        int int1 = 0,
        int int2 = 0,
        int int3 = 0,
        string string1 = "",
        string string2 = "",
        string string3 = ""
    ) => instance().LogEvent(type, int1, int2, int3, string1, string2, string3);

    /// <summary>Calls <paramref name="complete"/> once the advert has closed, and never before returning.</summary>
    public static void ShowAd(string tag, Action complete) => instance().ShowAd(tag, complete);

    public static void SetIconSize(IconSize size) => instance().SetIconSize(size);

    /// <summary>There is one listener: this replaces the one before.</summary>
    public static void SetVolumeCallback(Action<float>? onSetVolume) => instance().OnSetVolume = onSetVolume;

    public static void RegisterJoypadCallback(NBJoypadCallback callback, string name) =>
        instance().joypadManager.RegisterJoypadCallback(callback, name);

    public static void UnregisterJoypadCallback(string name) => instance().joypadManager.UnregisterJoypadCallback(name);

    public static void RequestReview() => instance().RequestReview();

    /// <summary>
    /// Android returns the service's answer; the other back-ends return true without asking for a
    /// review.
    /// </summary>
    public static bool RequestReviewIfRelevant() => instance().RequestReviewIfRelevant();

    public static void OpenMoreGames() => instance().OpenMoreGames();

    public static void Share(string caption, string text, string imagePath) =>
        instance().Share(caption, text, imagePath);

    public static void editProfile(Action callback) => instance().editProfile(callback);

    /// <summary>
    /// Without a service to ask, as in the editor and on iOS, the answer is control itself.
    /// </summary>
    public static string GetExperiment(string id, string control) => instance().GetExperiment(id, control);

    public static void LogInfo(string message) => instance().LogInfo(message);

    public static void LogDebug(string message) => instance().LogDebug(message);

    public static void LogError(string message, Exception? exception = null) => instance().LogError(message, exception);

    // The desktop runs the Android back-end, so the log names the system instead, which is what a reader wants to know.
    static string SystemName =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "macOS"
        : OperatingSystem.IsLinux() ? "Linux"
        : System.Runtime.InteropServices.RuntimeInformation.OSDescription;

    static Platform CreateBackEnd()
    {
        var receiver = SceneObject.Create("NimbrookSDK");
        // The back-end is kept for later calls, and with it the listener and queued callbacks, so
        // its object has to outlive the scene in which it was first needed.
        receiver.KeepAcrossScenes();
        Log.Info($"NimbrookSDK initializing for platform {SystemName}");
        // The switch is evaluated before the outer Add, so the Android back-end already has its
        // Service when its OnCreate registers for volume changes. A value other than Android or
        // IOS gives the editor back-end.
        var platform = receiver.Add<Platform>(
            RunningPlatform switch
            {
                BackEnd.Android => new PlatformAndroid { Service = receiver.Add<LocalNimbrookService>() },
                BackEnd.IOS => new PlatformIOS(),
                _ => new PlatformEditor(),
            }
        );
        platform.joypadManager = receiver.Add<NBJoypadManager>();
        // Holds until SetVolumeCallback replaces it, so volume changes have an effect before the
        // game registers a listener.
        platform.OnSetVolume = NimbrookSettings.DefaultVolumeHandler;
        return platform;
    }
}
