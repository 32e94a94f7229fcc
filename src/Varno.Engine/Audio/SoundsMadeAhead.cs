namespace Varno.Engine.Audio;

/// <summary>Has sounds made as soon as its object is, so that a later scene plays them at once and from their start.</summary>
public sealed class SoundsMadeAhead : Behaviour
{
    public Sound[] sounds = [];

    protected override void OnCreate()
    {
        foreach (var sound in sounds)
            sound.Prepare();
    }
}
