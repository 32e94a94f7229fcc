using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Varno.Desktop;

/// <summary>Streams the running world's sound to the speakers. Where there are none, the game plays on unheard.</summary>
sealed unsafe class SoundDevice : IDisposable
{
    const int Channels = 2;
    const int BitsPerSample = 32;

    // The device's thread pulls from this, so a slow picture never starves it.
    static readonly AudioOutput Output = new();

    readonly AudioStream stream;

    public SoundDevice()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        stream = Raylib.LoadAudioStream(Engine.Audio.Sound.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
        AudioWorld.Current.Output = Output;
    }

    public void Dispose()
    {
        if (!Raylib.IsAudioDeviceReady())
            return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* samples, uint frames) => Output.Mix(new Span<float>(samples, (int)frames * Channels));
}
