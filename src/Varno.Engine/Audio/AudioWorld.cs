namespace Varno.Engine.Audio;

/// <summary>Everything that is playing in the world.</summary>
public sealed class AudioWorld : WorldSystem<AudioWorld>
{
    readonly List<Voice> voices = [];

    // Gunfire starts several sounds a frame; their voices are played again rather than thrown away.
    readonly Stack<Voice> spare = [];

    /// <summary>Raised as any sound starts.</summary>
    public event Action<Sound>? Started;

    /// <summary>Where the sound goes. Without one, everything plays just the same, unheard.</summary>
    public AudioOutput? Output { get; set; }

    internal Dictionary<(SoundMixer, string), float> Parameters { get; } = [];
    internal List<Listener> Listeners { get; } = [];
    internal float Volume { get; set; } = 1;

    /// <summary>A main voice stays the speaker's until it lets go of it with <see cref="Voice.Release"/>.</summary>
    internal Voice Start(Speaker speaker, Sound sound, bool isMain, float volume, double delay, double from)
    {
        var voice = spare.Count > 0 ? spare.Pop() : new(this);
        voice.Begin(speaker, sound, isMain, volume, delay, from);
        voices.Add(voice);
        Started?.Invoke(sound);
        return voice;
    }

    internal void Reuse(Voice voice) => spare.Push(voice);

    internal void Advance()
    {
        var listener = Listeners.Count > 0 ? Listeners[^1] : null;
        foreach (var voice in voices)
            voice.Judge(listener, Volume);
        if (Output != null)
            lock (Output.Gate)
                foreach (var voice in voices)
                    voice.Publish(Output);
        foreach (var voice in voices)
            voice.Advance();
        var kept = 0;
        for (var i = 0; i < voices.Count; i++)
            if (!voices[i].IsOver)
                voices[kept++] = voices[i];
            else
                voices[i].Unlist();
        voices.RemoveRange(kept, voices.Count - kept);
    }

    protected override void OnWorldEnd() => Output?.CloseAll();
}
