/*
 * Defines the speakers that conversations refer to, each made by Member from an id, a colour, a
 * pitch and a face. The id also feeds the dice that vary the voice, so changing it changes how the
 * speaker sounds as well as which name is looked up. Faces are drawn from path strings, through
 * the small helpers at the end and a few hair shapes that several people share. Static
 * initialisers run from top to bottom, so Mumble has to come before the speakers and All after
 * them.
 */
using Varno.Content.Sounds.Kit;
using Varno.Game.Missions.Conversations;
using static Varno.Content.Screens.Kit.Strokes;

namespace Varno.Content.Story;

/// <summary>The people who talk. Each has a colour, a voice and a face; the name is the text "V77_SPEAKERNAME_" and the id.</summary>
public static class StoryCast
{
    /// <summary>
    /// Hair paths shared by several faces. Lower-case commands are relative to the last point, and
    /// t mirrors the curve before it, so the outline runs from x = 26 over the top at 50 to 74. The
    /// middle of a face is x = 50.
    /// </summary>
    const string Fringe = "M26 47q-4-33 24-33t24 33q-4-6-5-15q-14 8-35 2q-4 5-8 13z";
    /// <summary>
    /// It spans 27 to 73, and its lower edge rises to y = 32 to leave the forehead bare.
    /// </summary>
    const string Crop = "M27 44q-3-29 23-29t23 29l-4-12q-19-6-38 0z";
    /// <summary>
    /// Wider than the other two and reaching down to y = 72, it is used as back hair, with a
    /// separate front.
    /// </summary>
    const string Bob = "M22 45q0-32 28-32t28 32l2 27H20z";

    /// <summary>
    /// The sound that all voices are made from. Member replaces Cutoff for every syllable, so the
    /// value here is not heard in a voice; the other settings are common to everyone.
    /// </summary>
    static readonly Patch Mumble = new(Wave.Saw)
    {
        Filter = Filter.BandPass,
        Cutoff = 900,
        Resonance = 0.6f,
        Attack = 0.015f,
        Decay = 0.2f,
        Bend = 2,
        Sweep = -0.6f,
    };

    /// <summary>
    /// The two lapels are one path with two closed outlines, mirrored about x = 50: 24 on one side
    /// answers to 76 on the other. Move a point on one side and its twin has to move the opposite
    /// way.
    /// </summary>
    public static readonly ConversationSpeaker Player = Member(
        0,
        0xFF6B78,
        210,
        new(0xE0A878, 0x2A1E22, 0xC81E34)
        {
            BackHair = "M26 42q0-28 24-28t24 28l3 20H23z",
            FrontHair = Fringe,
            Extras =
            [
                Shape("M24 86l8-17 11 15-5 16zM76 86l-8-17-11 15 5 16z", 0x98142A),
                Shape("M39 78q11 7 22 0l2 7q-13 8-26 0z", 0xFFB000),
            ],
        }
    );

    /// <summary>
    /// The cap's peak runs out to x = 86, so this face is deliberately lopsided. The microphone's
    /// arm starts at (25, 54), inside the earpiece, which covers x from 21 to 29, and ends at (39,
    /// 70) by the mouth.
    /// </summary>
    public static readonly ConversationSpeaker Tycho = Member(
        1,
        0x5CD0FF,
        150,
        new(0xF0C49A, 0xC8642C, 0x2F5C7A)
        {
            FrontHair = Crop,
            Extras =
            [
                Shape("M24 34q2-21 27-21q24 0 26 17l9 6q-30-6-62-2z", 0x4A5466),
                Shape("M38 63q5-6 12-2q7-4 12 2q-6 2-12 0q-6 2-12 0z", 0xB4542A),
                Stroke("M25 54q0 15 14 16", 2, 0x1E2230),
                Shape(Box(21, 45, 8, 14, 3), 0x1E2230),
            ],
        }
    );

    /// <summary>
    /// The back hair is a bun centred on (50, 13), and the pin from (33, 8) to (67, 17) passes
    /// almost through its centre, so the two must move together. Pin, spectacles and earrings share
    /// one gold. Circle returns path text, so adding two of them gives both earrings in one layer.
    /// </summary>
    public static readonly ConversationSpeaker NuBaba = Member(
        2,
        0xFFC94A,
        250,
        new(0xB87E54, 0xEDE8E2, 0x6A3A8C)
        {
            BackHair = Circle(50, 13, 11),
            FrontHair = "M26 48q-3-31 24-31t24 31q-6-15-24-21q-18 6-24 21z",
            Extras =
            [
                Stroke("M33 8l34 9", 2.2f, 0xF2BC3C),
                Spectacles(0xF2BC3C),
                Shape(Circle(26, 61, 3.4f) + Circle(74, 61, 3.4f), 0xF2BC3C),
                Stroke("M36 81q14 16 28 0", 3.4f, 0xF4F0E6),
            ],
        }
    );

    /// <summary>
    /// The beard repeats the second colour of the face, so the two should change together. The
    /// cap's band runs from x = 25 to 75, 2 units beyond the dome on either side, and overlaps its
    /// lower edge so that no gap shows.
    /// </summary>
    public static readonly ConversationSpeaker Reza = Member(
        3,
        0x7CE07A,
        125,
        new(0xC48E62, 0x241C1C, 0x2E7A5A)
        {
            FrontHair = Crop,
            Extras =
            [
                Shape("M28 54q3 9 11 7q-1 12 11 12t11-12q8 2 11-7q1 29-22 30q-23-1-22-30z", 0x241C1C),
                Shape("M27 33q0-21 23-21t23 21z", 0xE8A23A),
                Shape(Box(25, 28, 50, 8, 3), 0xC8822A),
            ],
        }
    );

    /// <summary>
    /// The collar's halves meet at (50, 88). The first gets there with a relative l from (38, 78),
    /// the second with an absolute L, so shifting the start of the second does not shift the
    /// meeting point.
    /// </summary>
    public static readonly ConversationSpeaker Newsreader = Member(
        4,
        0xC8B4FF,
        290,
        new(0xF4CFAE, 0xF0CC62, 0x3A4CA8)
        {
            BackHair = Bob,
            FrontHair = "M25 50q-4-36 25-36t25 34q-10-8-15-21q-10 14-29 13z",
            Extras = [Shape("M38 78l12 10-8 7zM62 78L50 88l8 7z", 0xF4F0E6)],
        }
    );

    /// <summary>
    /// No hair is given, as the cap covers the top of the head. The cap repeats the third colour of
    /// the face and the moustache the second. The peak starts at y = 35, above the cap's lower edge
    /// at 37, so the two overlap.
    /// </summary>
    public static readonly ConversationSpeaker Police = Member(
        5,
        0x7CA4FF,
        110,
        new(0xD8A078, 0x3A2820, 0x24449A)
        {
            Extras =
            [
                Shape("M22 26q28-24 56 0l-6 11H28z", 0x24449A),
                Shape("M26 35h48q-4 8-24 8t-24-8z", 0x141A2A),
                Shape(Burst(50, 25, 5, 6, 2.8f), 0xF2BC3C),
                Shape("M40 60h20l2 4H38z", 0x3A2820),
            ],
        }
    );

    /// <summary>
    /// Also without hair: there is only a band across the forehead, from x = 28 to 72, and a strap
    /// that runs down across the chest to the lower edge.
    /// </summary>
    public static readonly ConversationSpeaker Guard = Member(
        6,
        0xFF9A4A,
        100,
        new(0xE4B080, 0x2A2426, 0xE07A1E)
        {
            Extras = [Shape("M28 31h44v6H28z", 0xC8302A), Shape("M32 80l9-2 36 22H60z", 0x8A2A22)],
        }
    );

    /// <summary>Nu-Baba's people, who offer work in the streets.</summary>
    public static readonly ConversationSpeaker Agent = Member(
        7,
        0x3DF0C8,
        180,
        new(0x8A5A3C, 0x1A1618, 0x26262E)
        {
            FrontHair = Crop,
            Extras =
            [
                Shape("M32 45h36v5q-2 6-9 6t-9-7q-2 7-9 7t-9-6z", 0x141A2A),
                Shape("M47 86h6l2 14H45z", 0x6A3A8C),
            ],
        }
    );

    /// <summary>
    /// Made from the shared Bob and Fringe, so a change to either alters this face too. Only the
    /// mouth, centred on x = 50, is its own.
    /// </summary>
    public static readonly ConversationSpeaker Sasha = Member(
        8,
        0xFF8AD8,
        240,
        new(0xF0C8A8, 0xE04AA0, 0x30303C)
        {
            BackHair = Bob,
            FrontHair = Fringe,
            Extras = [Stroke("M41 76q9 5 18 0", 3, 0x141A2A)],
        }
    );

    /// <summary>What Bart is called by those who are not talking to him.</summary>
    public const string BartsName = "Bartholomew";

    /// <summary>Bartholomew, the rival with the long rifle, who only ever calls to gloat.</summary>
    public static readonly ConversationSpeaker Bart = Member(
        9,
        0x20C8A0,
        120,
        new(0xD8A47A, 0x1A1A22, 0xF4F2EA)
        {
            FrontHair = Crop,
            Extras =
            [
                Shape("M20 38q4-4 12-5q2-19 18-19t18 19q8 1 12 5q-30 5-60 0z", 0x1A1A22),
                Shape("M32 36h36v3H32z", 0x20C8A0),
                Shape("M33 47h14l-2 6h-10zM53 47h14l-2 6h-10zM47 48h6v2h-6z", 0x141A2A),
            ],
        }
    );

    /// <summary>Tiffany, who breeds tracker cats and trusts them more than people.</summary>
    public static readonly ConversationSpeaker Tiffany = Member(
        10,
        0xB8F05A,
        275,
        new(0xF2D2B6, 0x3A2A5C, 0x4E8A3A)
        {
            BackHair = "M24 44q0-31 26-31t26 31l4 30q-8 4-12-6l-2-24H32l-2 24q-4 10-12 6z",
            FrontHair = "M25 46q-2-32 25-32t25 32q-14-4-20-16q-12 12-30 16z",
            Extras =
            [
                Shape("M26 30q4-14 10-18l4 12zM74 30q-4-14-10-18l-4 12z", 0x3A2A5C),
                Stroke(Circle(40, 49.5f, 6.5f) + Circle(60, 49.5f, 6.5f) + "M46.5 49h7", 2, 0xB8F05A),
                Shape("M44 77q6 4 12 0l-1 3q-5 2-10 0z", 0xC85A6A),
            ],
        }
    );

    /// <summary>Wing, the rival with the sword, who talks as if he were being filmed.</summary>
    public static readonly ConversationSpeaker Wing = Member(
        11,
        0xFF5A1E,
        165,
        new(0xE8BC94, 0xFF5A1E, 0xF4F2EA)
        {
            BackHair = "M30 30q20-20 40 0l8 34q-4 6-8 0z",
            FrontHair = "M26 44q-2-30 24-30t24 30q-12-12-24-14q-12 2-24 14z",
            Extras =
            [
                Shape("M33 47h14l-2 6h-10zM53 47h14l-2 6h-10zM47 48h6v2h-6z", 0x141A2A),
                Shape("M30 82q20 10 40 0l4 10q-24 10-48 0z", 0x1A1A22),
                Stroke("M40 73q10 3 20-2", 2.4f, 0x7A3A2A),
            ],
        }
    );

    /// <summary>Wallace, who keeps a gang's books in his head and cannot stop talking on the phone.</summary>
    public static readonly ConversationSpeaker Wallace = Member(
        13,
        0xE8C040,
        135,
        new(0xF0C4A0, 0x8A6A4A, 0xC89A30)
        {
            FrontHair = "M28 40q-2-10 4-14q0 8 4 10q8-9 26-6q-18 0-30 10zM72 40q1-9-3-13q1 6-2 8z",
            Extras =
            [
                Spectacles(0x3A2A1E),
                Shape("M38 80l12 5-12 6zM62 80l-12 5 12 6z", 0xC81E34),
                Shape(Circle(50, 85, 2.6f), 0x98142A),
            ],
        }
    );

    /// <summary>Marie, the restoration fund's patron: a silver bob, a high violet collar and a gold brooch.</summary>
    public static readonly ConversationSpeaker Marie = Member(
        14,
        0xB89CFF,
        205,
        new(0xE8C4A8, 0xE4E2EA, 0x4A2A6A)
        {
            BackHair = Bob,
            FrontHair = "M26 46q-2-32 24-32t24 32q-8-14-24-18q-16 4-24 18z",
            Extras =
            [
                Shape("M30 80q20 12 40 0l3 14q-23 8-46 0z", 0x4A2A6A),
                Shape(Circle(50, 90, 3.2f), 0xE0AC38),
                Stroke("M42 72q8 3 16 0", 2, 0x8A3A5A),
            ],
        }
    );

    /// <summary>Illy, who runs the Stacks' roofs for a living: a lime ponytail, a scuffed teal hoodie and a sweatband.</summary>
    public static readonly ConversationSpeaker Illy = Member(
        12,
        0xB6F03C,
        265,
        new(0xD69C70, 0xB6F03C, 0x1E7A78)
        {
            BackHair = "M60 20q22 4 20 30l6 26q-10-8-12-22q-2-18-14-24z",
            FrontHair = "M27 44q-2-30 23-30q25 0 23 30q-9-12-28-13q-10 3-18 13z",
            Extras =
            [
                Shape("M27 35q23-8 46 0l-1 6q-22-7-44 0z", 0xF4F0E6),
                Stroke("M34 56l8-2M58 54l8 2", 2.2f, 0x8A3A2A),
                Shape("M26 84q24 14 48 0l4 12q-28 10-56 0z", 0x1E7A78),
                Stroke("M44 74q6 3 12 0", 2.4f, 0x7A2A22),
            ],
        }
    );

    /// <summary>The castles' host: silver swept hair, a waxed moustache and a teal tail coat with gilt frogging.</summary>
    public static readonly ConversationSpeaker Brovanti = Member(
        20,
        0x3DE0B8,
        95,
        new(0xD8A47A, 0xD6D8DC, 0x1F5E5A)
        {
            BackHair = "M24 44q-2-31 26-31t26 31l3 12q-4-14-6-20z",
            FrontHair = "M26 40q2-24 24-26q22 2 24 26q-9-15-24-16q-15 1-24 16z",
            Extras =
            [
                Shape("M33 67q8-7 17-2q9-5 17 2q-3 6-9 0q-8 3-8 0q0 3-8 0q-6 6-9 0z", 0xD6D8DC),
                Shape("M38 80l12 8 12-8-3 12H41z", 0xF2C23A),
                Stroke(Circle(62, 49.5f, 7), 1.6f, 0xF2C23A),
            ],
        }
    );

    /// <summary>Fran, who runs the fighting pit, sells its tickets and never once has been seen to sit down.</summary>
    public static readonly ConversationSpeaker Fran = Member(
        15,
        0xFF7A3D,
        225,
        new(0xC8875A, 0xF4E6C8, 0x7A2E5C)
        {
            BackHair = "M30 40q-2-24 20-26q22 2 20 26z",
            FrontHair = "M30 42q-3-28 20-29q23 1 20 29q-6-14-20-17q-14 3-20 17z",
            Extras =
            [
                Shape("M43 14q7-12 14 0l-2 10H45z", 0xF4E6C8),
                Stroke(Circle(24, 64, 4) + Circle(76, 64, 4), 1.8f, 0xF2BC3C),
                Stroke("M34 42l10 3M56 45l10-3", 2.4f, 0x3A2420),
                Shape("M28 82q22 12 44 0l4 8q-26 12-52 0z", 0xFF7A3D),
                Stroke("M40 74q10 4 20 0", 2.6f, 0x8A2A22),
            ],
        }
    );

    /// <summary>
    /// The list is not in order of id, so a position must not be used as one: position 12 holds
    /// Wallace, whose id is 13, and Illy, whose id is 12, comes last. A new speaker needs an unused
    /// id and an entry here, and must be declared above this property, or the entry would still be
    /// null when the list is made.
    /// </summary>
    public static IReadOnlyList<ConversationSpeaker> All { get; } =
    [
        Player,
        Tycho,
        NuBaba,
        Reza,
        Newsreader,
        Police,
        Guard,
        Agent,
        Sasha,
        Bart,
        Tiffany,
        Wing,
        Wallace,
        Marie,
        Brovanti,
        Fran,
        Illy,
    ];

    /// <summary>
    /// Fills the path, where Stroke draws along it. Colours are written as 0xRRGGBB.
    /// </summary>
    static SpriteLayer Shape(string path, uint color) => Solid(path, Color.Hex(color));

    static SpriteLayer Stroke(string path, float width, uint color) => Line(path, width, Color.Hex(color));

    /// <summary>
    /// The lenses are centred on x = 40 and 60 with a radius of 7, so their inner edges are at 47
    /// and 53, just where the bridge starts and ends. Another radius needs another bridge, as in
    /// Tiffany's smaller pair.
    /// </summary>
    static SpriteLayer Spectacles(uint color) =>
        Stroke(Circle(40, 49.5f, 7) + Circle(60, 49.5f, 7) + "M47 49h6", 1.5f, color);

    /// <param name="pitch">Of their voice, in Hz.</param>
    static ConversationSpeaker Member(int id, uint color, float pitch, Face face)
    {
        // Seeded with the id, so that a speaker keeps the same voice from one run to the next.
        var dice = new Dice(id);
        // Four syllables start 0.085 seconds apart and last 0.05 each, the last starting at 0.255.
        // Each draws its cutoff first and then its pitch, from 0.85 to 1.25 times the given one:
        // 210 Hz gives 178.5 to 262.5. Adding a draw or changing their order alters every voice.
        Tone[] syllables =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(i =>
                    (Mumble with { Cutoff = dice.Range(600f, 1400) }).Play(
                        pitch * dice.Range(0.85f, 1.25f),
                        0.05f,
                        at: i * 0.085f
                    )
                ),
        ];
        // The id goes into the sound's name too, which keeps the voices apart as long as ids are
        // unique.
        return new(id, Color.Hex(color), Synth.Effect($"Voice{id}", 0.25f, syllables), face.Portraits());
    }
}
