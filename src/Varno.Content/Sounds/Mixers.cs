namespace Varno.Content.Sounds;

/// <summary>The two mixers, and the groups through which every speaker plays.</summary>
public static class Mixers
{
    public static readonly SoundMixer Main = new(
        ("MasterVolume", 0),
        ("MusicVolume", -15),
        ("SFXVolume", 0),
        ("MainLoopVolume", 0),
        ("StealthLoopVolume", -40),
        ("MenuMusicVolume", 0),
        ("EscapeMenuChannelMusic", 0),
        ("EscapeMenuChannelSFX", 0),
        ("MapChannelVolume", 0)
    )
    {
        Name = "Main",
    };

    public static readonly SoundMixer CrowdMixer = new(
        ("MenuSetVolume", 0),
        ("CrowdVolume", SoundMixer.Silent),
        ("CrowdLowPass", SoundMixer.Open),
        ("EscapeMenuChannelCrowd", 0)
    )
    {
        Name = "Crowd",
    };

    const float StepsTrim = 8; // dB

    static readonly MixerGroup Master = new(Main, null, "MasterVolume");
    static readonly MixerGroup AllMusic = new(Main, Master, "MusicVolume") { Trim = 8 };

    /// <summary>Menu clicks and the like, which are heard while the game is paused.</summary>
    public static readonly MixerGroup Interface = new(Main, Master, "SFXVolume");

    /// <summary>Everything that happens in the world.</summary>
    public static readonly MixerGroup Effects = new(Main, Interface, "EscapeMenuChannelSFX");
    public static readonly MixerGroup Map = new(Main, Interface, "MapChannelVolume");

    /// <summary>The player's footsteps: quiet sounds by nature, lifted so that they carry over the music and the crowd.</summary>
    public static readonly MixerGroup Steps = new(Main, Effects) { Trim = StepsTrim };

    /// <summary>Stingers and cues during play.</summary>
    public static readonly MixerGroup Music = new(Main, AllMusic, "EscapeMenuChannelMusic");
    public static readonly MixerGroup MainLoop = new(Main, Music, "MainLoopVolume");
    public static readonly MixerGroup StealthLoop = new(Main, Music, "StealthLoopVolume");
    public static readonly MixerGroup MenuMusic = new(Main, AllMusic, "MenuMusicVolume");

    public static readonly MixerGroup Crowd = new(
        CrowdMixer,
        Master,
        "MenuSetVolume",
        "CrowdVolume",
        "EscapeMenuChannelCrowd"
    )
    {
        LowPass = "CrowdLowPass",
        Trim = 10,
    };
}
