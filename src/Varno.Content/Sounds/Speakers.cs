namespace Varno.Content.Sounds;

/// <summary>Speakers routed for the usual jobs.</summary>
public static class Speakers
{
    /// <summary>Heard from where its object is, out to so many metres.</summary>
    public static Speaker InWorld(Sound? sound = null, float volume = 1, float reach = 80) =>
        new()
        {
            Sound = sound,
            Volume = volume,
            Group = Mixers.Effects,
            IsSpatial = true,
            FarDistance = reach,
        };

    /// <summary>An effect that is heard the same wherever it happens.</summary>
    public static Speaker Flat(Sound? sound = null, float volume = 1) =>
        new()
        {
            Sound = sound,
            Volume = volume,
            Group = Mixers.Effects,
        };

    public static Speaker Interface(Sound? sound = null, float volume = 1) =>
        new()
        {
            Sound = sound,
            Volume = volume,
            Group = Mixers.Interface,
        };

    public static Speaker Looping(this Speaker speaker)
    {
        speaker.Loops = true;
        return speaker;
    }

    public static Speaker PlayingOnEnable(this Speaker speaker)
    {
        speaker.PlaysOnEnable = true;
        return speaker;
    }
}
