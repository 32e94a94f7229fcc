/*
 * Passes the game's calls straight to the INimbrookService, while calls coming back take a detour.
 * A callback handed to the service only puts an action in _callList, and OnFrame runs the queued
 * actions in order, so game code runs within the frame and not on whatever thread the service
 * calls from. Service has to be set before OnCreate, which registers for volume changes.
 */
using System.Collections.Concurrent;

namespace Varno.Game.Platform.Service;

public static partial class Nimbrook
{
    /// <summary>Forwards to the service, and brings its callbacks over to the game's thread.</summary>
    public sealed class PlatformAndroid : Platform
    {
        /// <summary>
        /// Filled from whichever thread the service calls on, and emptied by OnFrame alone.
        /// </summary>
        readonly ConcurrentQueue<Action> _callList = [];

        public required INimbrookService Service { get; init; }

        /// <summary>
        /// Asked of the service at each read and not kept here, so the answer may change during
        /// play.
        /// </summary>
        public override bool CheatMode => Service.isCheatMode();
        public override bool ScreenshotMode => Service.isScreenshotMode();
        public override string profileName => Service.getProfileName();
        public override float GameMusicVolume
        {
            get => Service.getMusicVolume();
            set => Service.setMusicVolume(value);
        }
        public override float GameSoundFxVolume
        {
            get => Service.getSoundFxVolume();
            set => Service.setSoundFxVolume(value);
        }

        public override void LogEvent(
            string type,
            int int1,
            int int2,
            int int3,
            string string1,
            string string2,
            string string3
        ) => Service.logEvent(type, int1, int2, int3, string1, string2, string3);

        public override void LogDebug(string message)
        {
            base.LogDebug(message);
            Service.logDebug(message);
        }

        public override void LogInfo(string message)
        {
            base.LogInfo(message);
            Service.logInfo(message);
        }

        public override void LogError(string message, Exception? exception)
        {
            base.LogError(message, exception);
            // The local log gets the exception's message, the service its stack trace. The trace
            // is null without an exception, and also for one that was created but not thrown; both
            // go out as an empty string.
            Service.logError(message, exception?.StackTrace ?? "");
        }

        // The service takes named events only.
        public override void Event(string tag, object[] args) { }

        /// <summary>
        /// Even if the service reports the end before showAd returns, complete only joins the
        /// queue, so the caller finishes its own step first.
        /// </summary>
        public override void ShowAd(string tag, Action complete) => Service.showAd(tag, OnceOnEngineThread(complete));

        public override void SetIconSize(IconSize size) => Service.setIconSize((int)size);

        public override void RequestReview() => Service.requestReview();

        public override bool RequestReviewIfRelevant() => Service.requestReviewIfRelevant();

        public override void OpenMoreGames() => Service.openMoreGames();

        public override void Share(string caption, string text, string imagePath) =>
            Service.share(caption, text, imagePath);

        public override void editProfile(Action callback) => Service.editProfile(OnceOnEngineThread(callback));

        public override string GetExperiment(string id, string control)
        {
            Log.Info($"Calling Android SDK to get experiment with id {id} control is {control}");
            // There is no fallback here: control goes to the service, and its answer is returned
            // as it is.
            string value = Service.getExperiment(id, control);
            Log.Info($"Android SDK returned value={value} for experiment with id {id} control is {control}");
            return value;
        }

        /// <summary>
        /// The signal carries no value. AnnounceVolume reads the volume when the queue runs, so it
        /// announces the one in force then.
        /// </summary>
        protected override void OnCreate() => Service.setVolumeCallback(() => callOnEngineThread(AnnounceVolume));

        protected override void OnFrame()
        {
            // An action queued while this loop runs is still run in the same frame.
            while (_callList.TryDequeue(out var action))
            {
                // Caught one by one, so that a failing action does not keep those behind it from
                // running.
                try
                {
                    action();
                }
                catch (Exception error)
                {
                    Log.Error($"Scheduled call failed: {error}");
                }
            }
        }

        /// <summary>
        /// The exchange gives the action to the first call and leaves null for later ones, which
        /// callOnEngineThread drops. A service that reports one advert's end twice, even from two
        /// threads, thus runs complete once.
        /// </summary>
        Action OnceOnEngineThread(Action? action) => () => callOnEngineThread(Interlocked.Exchange(ref action, null));

        void callOnEngineThread(Action? action)
        {
            if (action is not null)
                _callList.Enqueue(action);
        }

        void AnnounceVolume()
        {
            // The listener is looked up now and not when the signal came, so one registered in
            // between gets the call.
            if (OnSetVolume is null)
                Log.Warning($"No volume listener (_target={this}, OnSetVolume is null)");
            else
                OnSetVolume(GameMusicVolume);
        }
    }
}
