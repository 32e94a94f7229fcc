using System.Runtime.InteropServices;

namespace Varno.Dev.Playing;

/// <summary>
/// Hears each frame of a run as a device would, and writes it to a WAV as it goes if given a file. It says whether the
/// sound stayed finite, and how long it fell silent while something was meant to be heard.
/// </summary>
public sealed class Tape : IDisposable
{
    public const int SamplesPerFrame = 2 * Sound.SampleRate / Clock.FramesPerSecond;

    /// <summary>A peak below this is silence: the mixer gives exact zeros when nothing sounds.</summary>
    const float Silence = 1e-5f;
    const int HeaderBytes = 44;

    readonly AudioOutput output = new(waitsForSounds: true);
    readonly float[] frame = new float[SamplesPerFrame];
    readonly FileStream? file;
    int silentFrames;

    public Tape(string? path = null)
    {
        if (path != null)
        {
            file = File.Create(path);
            WriteHeader(file, 0);
        }
        Attach();
    }

    /// <summary>What the last frame sounded like, as left and right pairs.</summary>
    public ReadOnlySpan<float> Frame => frame;

    /// <summary>Seconds of the longest silence so far while something was meant to be heard.</summary>
    public float LongestSilence { get; private set; }

    /// <summary>Listens to the world now running, which a new world must be told again.</summary>
    public void Attach() => AudioWorld.Current.Output = output;

    /// <summary>Mixes the frame just run; false if the sound is not finite.</summary>
    public bool Hear()
    {
        output.Mix(frame);
        var peak = 0f;
        foreach (var sample in frame)
            peak = MathF.Max(peak, MathF.Abs(sample));
        silentFrames = output.WasMeantToSound && peak < Silence ? silentFrames + 1 : 0;
        LongestSilence = MathF.Max(LongestSilence, (float)silentFrames / Clock.FramesPerSecond);
        file?.Write(MemoryMarshal.AsBytes(frame.AsSpan()));
        Attach();
        return float.IsFinite(peak);
    }

    /// <summary>Finishes the file. The world goes on with the output until told otherwise.</summary>
    public void Dispose()
    {
        if (file == null)
            return;
        WriteHeader(file, file.Length - HeaderBytes);
        file.Dispose();
    }

    /// <summary>Writes stereo samples as a WAV of 32-bit floats.</summary>
    public static void Write(string path, ReadOnlySpan<float> stereo)
    {
        using var file = File.Create(path);
        var data = MemoryMarshal.AsBytes(stereo);
        WriteHeader(file, data.Length);
        file.Write(data);
    }

    static void WriteHeader(Stream stream, long dataBytes)
    {
        const short floatFormat = 3,
            channels = 2,
            frameBytes = channels * sizeof(float);
        var end = stream.Position;
        stream.Position = 0;
        using (var wav = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true))
        {
            wav.Write("RIFF"u8);
            wav.Write((int)(HeaderBytes - 8 + dataBytes));
            wav.Write("WAVEfmt "u8);
            wav.Write(16);
            wav.Write(floatFormat);
            wav.Write(channels);
            wav.Write(Sound.SampleRate);
            wav.Write(Sound.SampleRate * frameBytes);
            wav.Write(frameBytes);
            wav.Write((short)(8 * sizeof(float)));
            wav.Write("data"u8);
            wav.Write((int)dataBytes);
        }
        stream.Position = Math.Max(end, HeaderBytes);
    }
}
