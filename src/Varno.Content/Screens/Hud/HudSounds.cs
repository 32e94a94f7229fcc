/*
 * Synthesises the sounds of missions, medals, kills and death once, as static fields, from short
 * runs of notes. In a run the first number is the step between notes, and "at" delays the whole
 * run. Medals and Grades are tables built by the helpers at the end.
 */
using Varno.Content.Sounds.Kit;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Screens.Hud;

/// <summary>The jingles of missions: all grow from one rising figure in D, which failure and death turn downward.</summary>
public static class HudSounds
{
    /// <summary>
    /// Must stay above Medals: static initialisers run in the order they are written, and Medals
    /// reads this array.
    /// </summary>
    static readonly string[] MedalFigures = ["D4 F#4 A4", "A4 D5 F#5", "F#5 A5 D6"];

    public static readonly Sound Accepted = Synth.Effect(
        "MissionAccepted",
        0.35f,
        [.. Marimba.Run("A3 D4 E4 A4", 0.09f)]
    );
    public static readonly Sound Objective = Synth.Effect("ObjectiveComplete", 0.35f, Bell.Run("A4 D5 F#5", 0.07f));
    /// <summary>
    /// Three notes 0.24 s apart fill 0.72 s, which is when the long last note starts. Change the
    /// step and that offset has to follow.
    /// </summary>
    public static readonly Sound Failed = Synth.Effect(
        "MissionFailed",
        0.4f,
        [.. Reed.Run("A3 G#3 G3", 0.24f, 0.2f), Reed.Play(Synth.Hertz("D3"), 0.8f, 0.72f)]
    );
    public static readonly Sound Died = Synth.Effect(
        "Died",
        0.35f,
        [.. Keys.Run("A4 F4 E4 D4", 0.28f, 0.5f, at: 0.2f), Thump.Play(55, 0.4f)]
    );
    public static readonly Sound Kill = Synth.Effect("KillPopup", 0.25f, Blip.Run("D5 A5", 0.05f, 0.04f));

    /// <summary>No grade, Ninja, Ronin and Roninja.</summary>
    public static readonly Sound[] Grades =
    [
        Fanfare("Success", Keys),
        Fanfare("NinjaSuccess", Flute),
        Fanfare("RoninSuccess", Brass),
        Fanfare("RoninjaSuccess", Brass, Flute, Bell),
    ];

    /// <summary>By the medal held, then by the medal won: one figure for each medal gained.</summary>
    public static readonly Sound[][] Medals =
    [
        .. Enumerable
            .Range(0, 3)
            .Select(held => Enumerable.Range(held + 1, 3 - held).Select(won => Medal(held, won)).ToArray()),
    ];

    /// <summary>
    /// Joins the figures from held up to, but not including, won. From 1 to 3 gives "A4 D5 F#5 F#5
    /// A5 D6". The rows of Medals start at held + 1, so this sound is Medals[1][1], not
    /// Medals[1][3].
    /// </summary>
    static Sound Medal(int held, int won) =>
        Synth.Effect($"Medal{held}To{won}", 0.4f, Bell.Run(string.Join(' ', MedalFigures[held..won]), 0.12f));

    /// <summary>
    /// Each voice climbs four notes, the last at 0.36 s, then strums a chord at 0.55 s together
    /// with the drum. Steps of 0.015 s make the four notes sound as one.
    /// </summary>
    static Sound Fanfare(string name, params Patch[] voices) =>
        Synth.Effect(
            name,
            0.45f,
            [
                .. voices.SelectMany(voice => voice.Run("A3 D4 E4 F#4", 0.12f, 0.1f)),
                .. voices.SelectMany(voice => voice.Run("D4 F#4 A4 D5", 0.015f, 0.7f, at: 0.55f)),
                Tom.Play(110, 0.2f, at: 0.55f),
            ]
        );
}
