namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>What hears every frame, if anything does; the one who sets it disposes of it.</summary>
    public Tape? Tape
    {
        get;
        set
        {
            field = value;
            if (value == null)
                AudioWorld.Current.Output = null;
            else
                value.Attach();
        }
    }

    /// <summary>Runs the game and gives what it sounded like, as left and right pairs.</summary>
    public float[] Listen(float seconds)
    {
        var heard = new float[Scalar.RoundToInt(seconds * Clock.FramesPerSecond) * Tape.SamplesPerFrame];
        var ownTape = Tape == null ? new Tape() : null;
        Tape ??= ownTape;
        for (var start = 0; start < heard.Length; start += Tape.SamplesPerFrame)
        {
            RunFrames(1);
            Tape!.Frame.CopyTo(heard.AsSpan(start));
        }
        if (ownTape != null)
            Tape = null;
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
