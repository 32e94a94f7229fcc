/*
 * Stands in for the service with values held in memory and log lines. ShowAd remembers the
 * callback, lowers the volume and puts up a button; clicking it leads to adComplete, which removes
 * the advert, restores the volume and runs the callback. Volume changes go through setVolume,
 * which stores the master volume and tells the listener.
 */
namespace Varno.Game.Platform.Service;

public static partial class Nimbrook
{
    /// <summary>A simulation that needs no service: it logs the calls and shows an advert as a button.</summary>
    public sealed class PlatformEditor : Platform
    {
        public const string AdvertPath = "NimbrookAdvert";

        const float VolumeUnderAdvert = 0.2f;

        /// <summary>
        /// Not null while an advert is open, which is how ShowAd knows to refuse a second one.
        /// </summary>
        Action? adCallback;
        float _masterVolume = 1;

        public override bool CheatMode => LocalNimbrookService.IsOn(LocalNimbrookService.CheatModeKey);
        public override bool ScreenshotMode => LocalNimbrookService.IsOn(LocalNimbrookService.ScreenshotModeKey);
        public override string profileName => "TODO";

        public override float GameMusicVolume
        {
            get;
            set
            {
                field = value;
                // Announces the master volume, not the new value; the listener reads the music
                // volume for itself. Setting 0.5 under an advert therefore sends 0.2 again and
                // leaves the advert's quiet in place.
                setVolume(_masterVolume);
            }
        } = 1;

        public override float GameSoundFxVolume
        {
            get;
            set
            {
                field = value;
                setVolume(_masterVolume);
            }
        } = 1;

        public override void LogEvent(
            string type,
            int int1,
            int int2,
            int int3,
            string string1,
            string string2,
            string string3
        ) => Log.Debug($"Nimbrook: LogEvent({type},{int1},{int2},{int3},{string1},{string2},{string3})");

        public override void ShowAd(string tag, Action complete)
        {
            if (adCallback is not null)
                throw new InvalidOperationException("You can only show one ad at a time");
            adCallback = complete;
            setVolume(VolumeUnderAdvert);
            var advert = Assets.Load<Template>(AdvertPath)!.Instantiate(Object);
            advert.GetInChildren<Label>()!.Text = $"Nimbrook Ad: {tag}\n\n(click to complete)";
            // The advert stays until this click, since no timer closes it.
            advert.GetInChildren<Button>()!.Clicked += () => adComplete(advert);
        }

        public override void SetIconSize(IconSize size) => Log.Debug($"Nimbrook: SetIconSize({size}) (when on iOS)");

        public override void RequestReview() => LogMobileOnly("RequestReview()");

        public override bool RequestReviewIfRelevant()
        {
            LogMobileOnly("RequestReviewIfRelevant()");
            return true;
        }

        public override void OpenMoreGames() => LogMobileOnly("OpenMoreGames()");

        public override void Share(string caption, string text, string imagePath) =>
            LogMobileOnly($"Share(\"{caption}\",\"{text}\",\"{imagePath}\")");

        /// <summary>
        /// Runs the callback before returning, whereas PlatformAndroid queues it for OnFrame.
        /// </summary>
        public override void editProfile(Action callback) => callback();

        /// <summary>
        /// The property initialisers fill the backing fields without running the setters, so the
        /// starting volumes are announced here.
        /// </summary>
        protected override void OnFirstRun() => setVolume(_masterVolume);

        static void LogMobileOnly(string call) => Log.Debug($"Nimbrook: {call} (when on mobile platform)");

        void adComplete(SceneObject advert)
        {
            Log.Debug($"AdComplete received, calling callback {adCallback} and resetting!");
            advert.Destroy();
            // Comes before the callback: if that opens the next advert, its 0.2 must not be raised
            // to 1 afterwards.
            setVolume(1);
            // Cleared first, so that the callback may show the next advert.
            var complete = adCallback;
            adCallback = null;
            complete?.Invoke();
        }

        void setVolume(float volume)
        {
            _masterVolume = volume;
            OnSetVolume?.Invoke(volume);
        }
    }
}
