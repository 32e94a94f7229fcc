namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>Runs the game and gives what it sounded like, as left and right pairs.</summary>
    public float[] Listen(float seconds)
    {
        const int samplesPerFrame = 2 * Sound.SampleRate / Clock.FramesPerSecond;
        var heard = new float[Scalar.RoundToInt(seconds * Clock.FramesPerSecond) * samplesPerFrame];
        var output = AudioWorld.Current.Output = new AudioOutput(waitsForSounds: true);
        for (var start = 0; start < heard.Length; start += samplesPerFrame)
        {
            RunFrames(1);
            output.Mix(heard.AsSpan(start, samplesPerFrame));
        }
        AudioWorld.Current.Output = null;
        return heard;
    }

    /// <summary>A list that fills with the names of the sounds that start from now on.</summary>
    public List<string> WatchSounds()
    {
        List<string> names = [];
        AudioWorld.Current.Started += sound => names.Add(sound.Name);
        return names;
    }
}
