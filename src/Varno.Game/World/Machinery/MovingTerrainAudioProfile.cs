namespace Varno.Game.World.Machinery;

/// <summary>The families of sound that moving pieces make.</summary>
public enum MovingTerrainAudioType
{
    none,
    smallStone,
    mediumStone,
    largeStone,
    giantStone,
    piston,
}

/// <summary>The sound of a moving piece: a loop that grinds while it moves, or a piston's burst.</summary>
public sealed class MovingTerrainAudioProfile
{
    public Speaker? audioSource;
    public MovingTerrainAudioType audioType;
    public bool shouldHavePitchAffected;

    /// <summary>The family of its type, from which one is drawn at every start.</summary>
    public Sound[] audioClips = [];

    public bool isTriggerable() => audioType == MovingTerrainAudioType.piston;

    public void initSource()
    {
        if (audioSource != null && audioClips.Length > 0)
            audioSource.Sound = Rng.Pick(audioClips);
    }

    public void setSourcePlaying(bool play)
    {
        audioSource.OrNull()?.Stop();
        if (play)
            audioSource.OrNull()?.Play();
    }

    public void setSourcePitch(float pitchToSet)
    {
        if (audioSource != null)
            audioSource.Pitch = pitchToSet;
    }
}
