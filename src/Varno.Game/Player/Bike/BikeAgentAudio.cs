namespace Varno.Game.Player.Bike;

/// <summary>The engine of a bike that the computer rides: one loop, pitched by speed.</summary>
public sealed class BikeAgentAudio : Behaviour
{
    /// <summary>How far each end of the pitch range may move, so that a field of bikes does not drone in unison.</summary>
    const float PitchJitter = 0.1f;

    public Speaker pitchingEngineSource = null!;
    public Sound[] engineSoundOptions = [];
    public float maxSpeedForAudio = 70;
    public float pitchMin = 0.9f;
    public float pitchMax = 1.7f;

    public bool hasSound { get; private set; }

    /// <summary>Every physics step, with the bike's forward speed.</summary>
    public void setSpeed(float speed)
    {
        if (hasSound)
            pitchingEngineSource.Pitch =
                pitchMin + Scalar.Clamp(speed / maxSpeedForAudio, 0, 1) * (pitchMax - pitchMin);
    }

    protected override void OnFirstRun()
    {
        if (engineSoundOptions.Length == 0)
            return;
        pitchMin += Rng.Range(-PitchJitter, PitchJitter);
        pitchMax += Rng.Range(-PitchJitter, PitchJitter);
        pitchingEngineSource.Sound = Rng.Pick(engineSoundOptions);
        pitchingEngineSource.Play();
        hasSound = true;
    }
}
