namespace Varno.Game.Platform.Service;

public static partial class Nimbrook
{
    /// <summary>A simulation that needs no service: it logs the calls and shows an advert as a button.</summary>
    public sealed class PlatformEditor : Platform
    {
        const float VolumeUnderAdvert = 0.2f;

        Action? adCallback;
        float _masterVolume = 1;

        public string nimbrookTag { get; private set; } = "";

        public override bool CheatMode => LocalNimbrookService.IsOn(LocalNimbrookService.CheatModeKey);
        public override bool ScreenshotMode => LocalNimbrookService.IsOn(LocalNimbrookService.ScreenshotModeKey);
        public override string profileName => "TODO";

        public override float GameMusicVolume
        {
            get;
            set
            {
                field = value;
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
        ) => Log.Info($"Nimbrook: LogEvent({type},{int1},{int2},{int3},{string1},{string2},{string3})");

        public override void ShowAd(string tag, Action complete)
        {
            if (adCallback is not null)
                throw new InvalidOperationException("You can only show one ad at a time");
            nimbrookTag = tag;
            adCallback = complete;
            setVolume(VolumeUnderAdvert);
        }

        /// <summary>What pressing the advert's button does.</summary>
        public void adComplete()
        {
            Log.Info($"AdComplete received, calling callback {adCallback} and resetting!");
            setVolume(1);
            CallOnce(ref adCallback);
        }

        public override void SetIconSize(IconSize size) => Log.Info($"Nimbrook: SetIconSize({size}) (when on iOS)");

        public override void RequestReview() => LogMobileOnly("RequestReview()");

        public override bool RequestReviewIfRelevant()
        {
            LogMobileOnly("RequestReviewIfRelevant()");
            return true;
        }

        public override void OpenMoreGames() => LogMobileOnly("OpenMoreGames()");

        public override void Share(string caption, string text, string imagePath) =>
            LogMobileOnly($"Share(\"{caption}\",\"{text}\",\"{imagePath}\")");

        public override void editProfile(Action callback) => callback();

        protected override void OnFirstRun() => setVolume(_masterVolume);

        static void LogMobileOnly(string call) => Log.Info($"Nimbrook: {call} (when on mobile platform)");

        void setVolume(float volume)
        {
            _masterVolume = volume;
            OnSetVolume?.Invoke(volume);
        }
    }
}
