namespace Varno.Engine.Audio;

/// <summary>Everything that is playing in the world.</summary>
public sealed class AudioWorld : WorldSystem<AudioWorld>
{
    readonly List<Voice> voices = [];

    /// <summary>Raised as any sound starts.</summary>
    public event Action<Sound>? Started;

    /// <summary>Where the sound goes. Without one, everything plays just the same, unheard.</summary>
    public AudioOutput? Output { get; set; }

    internal Dictionary<(SoundMixer, string), float> Parameters { get; } = [];
    internal List<Listener> Listeners { get; } = [];
    internal float Volume { get; set; } = 1;

    internal Voice Start(Voice voice)
    {
        voices.Add(voice);
        Started?.Invoke(voice.Sound);
        return voice;
    }

    internal void Advance()
    {
        if (Output != null)
        {
            var listener = Listeners.Count > 0 ? Listeners[^1] : null;
            lock (Output.Gate)
                foreach (var voice in voices)
                    voice.Publish(Output, listener, Volume);
        }
        foreach (var voice in voices)
            voice.Advance();
        voices.RemoveAll(static voice => voice.IsOver);
    }

    protected override void OnWorldEnd() => Output?.CloseAll();
}
