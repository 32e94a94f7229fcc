/*
 * Defines what a back-end answers for the static Nimbrook class, which passes its calls to one
 * instance of a subclass. A subclass has to supply the volumes and LogEvent; the rest has a
 * default here that logs, does nothing or gives a fixed answer. CreateBackEnd fills in the volume
 * listener and the pad manager after adding the instance, so a constructor cannot use them.
 */
using Varno.Game.Platform.Pads;

namespace Varno.Game.Platform.Service;

public static partial class Nimbrook
{
    /// <summary>A back-end. What one does not override is logged or left undone.</summary>
    public abstract class Platform : Behaviour
    {
        /// <summary>
        /// May be null, so the subclasses check it before they call it.
        /// </summary>
        public Action<float>? OnSetVolume { get; set; }
        public NBJoypadManager joypadManager { get; set; } = null!;

        public abstract float GameMusicVolume { get; set; }
        public abstract float GameSoundFxVolume { get; set; }
        public virtual bool CheatMode => false;
        public virtual bool ScreenshotMode => false;
        public virtual string profileName => "";

        public abstract void LogEvent(
            string type,
            int int1,
            int int2,
            int int3,
            string string1,
            string string2,
            string string3
        );

        public virtual void LogDebug(string message) => Log.Debug(message);

        public virtual void LogInfo(string message) => Log.Info(message);

        public virtual void LogError(string message, Exception? exception) =>
            Log.Error(exception is null ? message : $"{message}({exception.Message})");

        /// <summary>
        /// Event("level", 3, "hard") is logged as level(3,hard).
        /// </summary>
        public virtual void Event(string tag, object[] args) => Log.Debug($"{tag}({string.Join(',', args)})");

        /// <summary>
        /// Leaves complete uncalled, so a back-end that shows adverts overrides this and calls it
        /// itself.
        /// </summary>
        public virtual void ShowAd(string tag, Action complete) { }

        public virtual void SetIconSize(IconSize size) { }

        public virtual void RequestReview() { }

        public virtual bool RequestReviewIfRelevant() => true;

        public virtual void OpenMoreGames() { }

        public virtual void Share(string caption, string text, string imagePath) { }

        public virtual string GetExperiment(string id, string control) => control;

        public virtual void editProfile(Action callback) { }
    }
}
