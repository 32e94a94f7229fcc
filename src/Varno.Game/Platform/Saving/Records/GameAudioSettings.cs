/*
 * Holds a slot's sound levels and converts between decibels and the 0 to 1 scale of the service.
 * Effects and crowd are plain fields, while music and master store nothing here: each read or
 * write goes through Nimbrook with ToDB or To01.
 */
using Varno.Game.Platform.Service;

namespace Varno.Game.Platform.Saving.Records;

/// <summary>The sound levels, in dB. Effects and crowd are saved with the slot; the service keeps music and master.</summary>
public sealed class GameAudioSettings
{
    public const float MusicMinDB = -35;
    public const float MusicMaxDB = -7;
    public const float MasterMinDB = -35;
    public const float MasterMaxDB = 0;
    const float MuteDB = -80;

    /// <summary>
    /// The mixer is read once, when the record is created; later changes to it do not reach this
    /// field.
    /// </summary>
    [Within(MuteDB, 0)]
    public float SFXVolume = MixerLevels.Current.sfxVolume;

    [Within(MuteDB, 0)]
    public float crowdVolume = MixerLevels.Current.crowdVolume;

    public bool settingMusic { get; private set; }
    public bool settingMaster { get; private set; }

    public float musicVolume
    {
        get => ToDB(Nimbrook.GameMusicVolume, MusicMinDB, MusicMaxDB);
        set
        {
            // Stays up for the whole assignment, so a callback raised within it can recognise a
            // change made here.
            settingMusic = true;
            Nimbrook.GameMusicVolume = To01(value, MusicMinDB, MusicMaxDB);
            settingMusic = false;
        }
    }

    public float masterVolume
    {
        get => ToDB(Nimbrook.GameSoundFxVolume, MasterMinDB, MasterMaxDB);
        set
        {
            settingMaster = true;
            Nimbrook.GameSoundFxVolume = To01(value, MasterMinDB, MasterMaxDB);
            settingMaster = false;
        }
    }

    /// <summary>
    /// Zero is mute rather than the bottom of the range: for music 0.5 gives -35 + 28 * 0.5 = -21,
    /// but 0 gives -80.
    /// </summary>
    public static float ToDB(float val, float MinDB, float MaxDB) =>
        val == 0 ? MuteDB : MinDB + (MaxDB - MinDB) * Math.Clamp(val, 0, 1);

    /// <summary>
    /// Levels at or below MinDB become 0, which ToDB reads back as -80.
    /// </summary>
    public static float To01(float val, float MinDB, float MaxDB) => Math.Clamp((val - MinDB) / (MaxDB - MinDB), 0, 1);
}
