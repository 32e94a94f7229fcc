/*
 * Turns counts of civilians into the volume and filtering of a crowd murmur, and plays single
 * sounds for events such as a purchase or a death. initCrowd starts the two crowd speakers and
 * sets the flag without which the count setters leave the mixer alone. Those setters work out a
 * target and pass it to Approach, which covers only part of the distance, so a level settles over
 * repeated calls.
 */
namespace Varno.Game.World.Music;

// The murmur of the crowd, which follows the people on screen, and the stingers.
public sealed partial class SoundLoopController
{
    const float EmptyStreetLevel = -33; // dB
    const float FullStreetLevel = -16; // dB
    const float FullStreet = 30; // civilians on screen
    const float DistantCutoff = 15000; // Hz
    const float CloseCrowd = 10; // civilians near the player

    public SoundMixer crowdMixer = null!;
    public Speaker crowdPlayer = null!;
    public Speaker crowdPanicPlayer = null!;
    public Speaker nemesisSpawnPlayer = null!;
    public Speaker smallSuccessPlayer = null!;
    public Speaker largeSuccessPlayer = null!;
    public Speaker largeSuccessPlayer2 = null!;
    public Speaker failurePlayer = null!;
    public Speaker menuClickPlayer = null!;
    public Speaker itemBoughtPlayer = null!;
    public Speaker endSequencePlayer = null!;
    public Speaker playerDiedSource = null!;
    public Sound[] itemBoughtSounds = [];
    public bool debugCivSettingCall;

    bool crowdsInitialised;
    bool crowdsPaused;

    public void initCrowd()
    {
        crowdMixer.Set("CrowdVolume", SoundMixer.Silent);
        crowdPlayer.Play();
        crowdPanicPlayer.Play();
        crowdsInitialised = true;
    }

    /// <summary>
    /// Takes effect at the next setCivilianScreenCount, which then steers the murmur toward
    /// silence.
    /// </summary>
    public void pauseCrowd() => crowdsPaused = true;

    public void resumeCrowd() => crowdsPaused = false;

    public void setCivilianScreenCount(int count)
    {
        if (debugCivSettingCall)
            Log.Debug($"Setting number of visible civs:{count}");
        // An open map holds the level where it is. Otherwise 15 civilians of 30 put the target
        // halfway between -33 and -16, at -24.5 dB.
        if (crowdsInitialised && !mapShowing)
            Approach(
                "CrowdVolume",
                crowdsPaused ? SoundMixer.Silent : Scalar.Mix(EmptyStreetLevel, FullStreetLevel, count / FullStreet),
                share: 0.5f
            );
    }

    public void setCivilianProximityCount(int count)
    {
        // Five people nearby put the target halfway from the distant cutoff to the open one, so a
        // closer crowd sounds less muffled.
        if (crowdsInitialised)
            Approach("CrowdLowPass", Scalar.Mix(DistantCutoff, SoundMixer.Open, count / CloseCrowd), share: 0.7f);
    }

    public void setCivilianPanicRatio(float ratio) => crowdPanicPlayer.Volume = ratio;

    public void nemesisSpawned() => nemesisSpawnPlayer.Play();

    public void secretDoorOpenSuccess(bool isVariant) => (isVariant ? largeSuccessPlayer2 : largeSuccessPlayer).Play();

    public void secretDoorButtonSuccess() => smallSuccessPlayer.Play();

    public void secretDoorButtonFailure() => failurePlayer.Play();

    public void menuClickSound() => menuClickPlayer.Play();

    public void playerDiedSound() => playerDiedSource.Play();

    public void playEndSequence() => endSequencePlayer.Play();

    public void itemBought()
    {
        if (itemBoughtSounds.Length == 0)
            return;
        itemBoughtPlayer.Sound = Rng.Pick(itemBoughtSounds);
        itemBoughtPlayer.Play();
    }

    /// <summary>
    /// Moves by a share of what is left: at 0.5, a level of -33 with a target of -17 becomes -25,
    /// then -21.
    /// </summary>
    void Approach(string parameter, float target, float share) =>
        crowdMixer.Set(parameter, Scalar.Mix(crowdMixer.Get(parameter), target, share));
}
