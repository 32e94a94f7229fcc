/*
 * Keeps both game volumes at 1 and takes the volume from the native side as text through
 * SetVolume, which parses it and hands it to the listener. Events reach the log by type alone, and
 * the remaining calls fall to the defaults in Platform.
 */
using System.Globalization;

namespace Varno.Game.Platform.Service;

public static partial class Nimbrook
{
    /// <summary>The iOS back-end, which has no service behind it.</summary>
    public sealed class PlatformIOS : Platform
    {
        public override float GameMusicVolume
        {
            get => 1;
            set { }
        }
        public override float GameSoundFxVolume
        {
            get => 1;
            set { }
        }

        public override void LogEvent(
            string type,
            int int1,
            int int2,
            int int3,
            string string1,
            string string2,
            string string3
        ) => Log.Info(type);

        /// <summary>Receives the volume as the native side sends it.</summary>
        public void SetVolume(string? text)
        {
            // Text that is no number is ignored without a log line. The invariant culture makes
            // "0.5" one half on any device; where the point groups digits it could read as 5.
            if (text is null)
                Log.Error("Provided volume is null (??)");
            else if (!float.TryParse(text, CultureInfo.InvariantCulture, out float volume))
                return;
            else if (OnSetVolume is null)
                Log.Error("No volume handler (??)");
            else
                OnSetVolume(volume);
        }
    }
}
