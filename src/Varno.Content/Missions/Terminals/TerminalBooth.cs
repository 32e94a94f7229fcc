/*
 * Builds the booth that CityTerminals sets down at each of its sites, with its meshes, sounds and
 * lights made once in static fields and shared between booths. Build puts the collider script,
 * marker and audio controller on the root, whose origin is where the user stands, and sets the
 * booth itself behind that point. The lights are a separate child handed to the collider script,
 * so the glowing parts can be handled apart from the solid ones.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game.Missions.Terminals;
using static Varno.Content.Finds.Glimmer;
using static Varno.Content.Sounds.Kit.Patches;

namespace Varno.Content.Missions.Terminals;

/// <summary>A mission terminal: a navy booth with a big screen and a dish. It faces +z, and its user stands at its origin.</summary>
public static class TerminalBooth
{
    const float Height = 3.4f;
    const float Turn = 5; // seconds for the sign to go round

    /// <summary>
    /// From the user's spot to the booth's base, 1.5 behind. It must stay above the mesh fields:
    /// static fields are set in the order they are written, and NewBooth and NewDisplay read it
    /// while those are being filled.
    /// </summary>
    static readonly Vector3 Foot = new(0, 0, -1.5f);

    static readonly Sound Start = Synth.Effect("TerminalOn", 0.3f, Blip.Run("D4 A4 D5 A5", 0.05f, 0.04f));
    static readonly Sound Finish = Synth.Effect("TerminalOff", 0.25f, Blip.Run("A5 D5 D4", 0.05f, 0.04f));
    static readonly Sound Accept = Synth.Effect("TerminalAccept", 0.25f, Bell.Run("D5 A5", 0.06f));
    /// <summary>
    /// Both notes fit whole cycles into the two seconds, 73.5 * 2 = 147 and 220 * 2 = 440, so the
    /// end of the loop meets its start in phase.
    /// </summary>
    static readonly Sound Hum = Synth.Loop(
        "TerminalHum",
        0.05f,
        2,
        Strings.Play(73.5f, 2),
        Flute.Play(220, 2, gain: 0.3f)
    );
    /// <summary>
    /// Two bursts of typing and then a chime: the first runs from 0.8 to 1.115 seconds, the second
    /// from 1.95 to 2.355, and the bells follow at 2.5. Longer bursts would run into what comes
    /// after them.
    /// </summary>
    static readonly Sound Login = Synth.Effect(
        "TerminalLogin",
        0.25f,
        [.. Keystrokes(0.8f, 8), .. Keystrokes(1.95f, 10), .. Bell.Run("A4 D5 F#5", 0.07f, at: 2.5f)]
    );

    static readonly Mesh Booth = NewBooth();
    static readonly Mesh Display = NewDisplay();
    static readonly Mesh Sign = new MeshBuilder()
        .Glow(Color.White)
        .Lathe(Vector3.Zero, 4, new(0, 0), new(0.55f, 0.7f), new(0, 1.4f))
        .Build("TerminalSign");
    /// <summary>
    /// The clip finds its target by the name "Sign", which must match the child made in Build.
    /// Linear easing keeps the speed even across the seam, where 360 degrees meets 0.
    /// </summary>
    static readonly Clip Turning = new Clip("Turning", Turn, loops: true)
        .Eased(Ease.Linear)
        .Turn("Sign", (0, default), (Turn, new(0, 360, 0)));

    /// <param name="offersChallenges">Its marker shows the medals held there.</param>
    public static Template Build(int id, bool isActive = false, bool offersChallenges = false)
    {
        // Display stays at the origin because its mesh already allows for Foot, whereas the sign
        // is modelled about its own base and is moved into place here.
        var lights = new Template("Lights")
            .With(Idling(Turning))
            .Child(
                Light("Display", Display, Theme.Teal),
                Light("Sign", Sign, Theme.Teal).At(Foot.WithY(Height + 0.5f))
            );
        return new Template($"Terminal{id}")
            .Tagged(Tag.Terminal)
            .Sensing(3.6f, 3.4f, ahead: 0.3f)
            .With(Speakers.Interface(), out var speaker)
            .With(Speakers.Interface(Hum).Looping(), out var hum)
            .With(
                new TerminalColliderScript
                {
                    terminalId = id,
                    terminalActive = isActive,
                    lights = lights,
                },
                new ActiveTerminalMarker { isScoreTerminal = offersChallenges },
                new TerminalAudioController
                {
                    source = speaker,
                    terminalLoopSource = hum,
                    start = Start,
                    finish = Finish,
                    login = Login,
                    acceptJingle = Accept,
                }
            )
            .Child(new Template("Booth").At(Foot).Model(Booth), Solid(new(2.4f, Height, 0.9f)).At(Foot), lights);
    }

    static IEnumerable<Tone> Keystrokes(float from, int count) =>
        Enumerable.Range(0, count).Select(key => Hat.Play(100, 0.01f, from + key * 0.045f));

    /// <summary>
    /// Modelled about the booth's own base, since Build moves it to Foot. The round plate at -Foot
    /// thus lands back on the origin, under the user. The dark screen is 0.96 deep against the
    /// body's 0.9, so it stands 0.03 proud of both faces.
    /// </summary>
    static Mesh NewBooth() =>
        new MeshBuilder()
            .Paint(Theme.Navy)
            .Block(new(0, 0, 0.1f), new(2.6f, 0.2f, 1.2f))
            .Cylinder(-Foot, 1.4f, 0.06f, sides: 24)
            .Paint(Color.Hex(0x2F5C7A))
            .BevelledBox(new(0, Height / 2, 0), new(2.4f, Height, 0.9f), 0.14f)
            .Paint(Theme.Cream)
            .TaperedBox(new(0, Height - 0.1f, 0.15f), new(2.8f, 1.5f), new(2, 0.8f), 0.35f)
            .Box(new(0, 1.15f, 0.65f), new(2, 0.14f, 0.6f))
            .Paint(Theme.Ink)
            .Box(new(0, 2.25f, 0), new(2, 1.5f, 0.96f))
            .Box(new(0, 1.24f, 0.7f), new(1.5f, 0.06f, 0.34f))
            .Paint(Theme.Amber)
            .Box(new(0, 0.55f, 0), new(2.44f, 0.16f, 0.94f))
            .Paint(Steel)
            .Rod(new(1, Height, -0.2f), new(1, Height + 1.5f, -0.2f), 0.05f)
            .Sphere(new(1, Height + 1.5f, -0.2f), 0.12f)
            .Build("Terminal");

    /// <summary>Lines of text that show through both faces of the booth, so that it is known from any side.</summary>
    static Mesh NewDisplay()
    {
        var display = new MeshBuilder().Glow(Color.White).Ring(new(0, 0.09f, 0), 1.1f, 1.3f);
        // Each line ends at x = 0.8 whatever its length: one of 1.1 is centred on 0.25 and spans
        // -0.3 to 0.8. The rows step down by 0.32 from 2.73 to 1.77, within the screen's 1.5 to 3.
        // A depth of 1 brings them 0.02 out of the screen on either side.
        foreach (var (line, length) in new[] { 1.6f, 1.1f, 1.4f, 0.6f }.Index())
            display.Box(Foot + new Vector3(0.8f - length / 2, 2.73f - line * 0.32f, 0), new(length, 0.18f, 1));
        return display.Build("TerminalDisplay");
    }
}
