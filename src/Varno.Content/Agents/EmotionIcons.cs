/*
 * Builds the two kinds of mood marker that Enforcer hangs on an agent. Marker animates one badge
 * mesh through a state graph, whose clips swap the picture, scale it and switch on the child that
 * holds the mood's sound. PlainMarker uses a single particle with a painted sheet of badges, plus
 * a sweeping beam. Both take their pictures from EmotionBadges, and the graph and the sheet are
 * shared between markers.
 */
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game.AI.Factions;
using Varno.Game.World;

namespace Varno.Content.Agents;

/// <summary>The marker over an agent's head. A calm stranger shows none, so any icon at all means that something is up.</summary>
public static class EmotionIcons
{
    /// <summary>
    /// Clips find their targets by these paths, so they must match the names and nesting that
    /// FacingBadge builds.
    /// </summary>
    const string Facing = "Facing";
    const string Badge = Facing + "/Badge";
    const string Picture = Badge + "/Picture";

    // Small and close over the head: a wave that turns on the player pops one over each man at once, and larger and
    // higher they lay on the heads of the men behind and on one another, one column over a knot of them.
    const float Size = 0.62f;
    const float Lift = 0.6f; // up the screen, so that it clears the head from any pitch
    const int TexelsPerFrame = 64;

    static readonly Material OnTop = new() { AlwaysOnTop = true };
    /// <summary>
    /// A mood's name serves as trigger, clip name and name of the child that carries its speaker,
    /// so all of them must change together.
    /// </summary>
    static readonly (string Mood, Sound Sound)[] Stings =
    [
        ("Aggro", AgentSounds.Alarm),
        ("Spotting", AgentSounds.Doubt),
        ("Scanning", AgentSounds.Search),
        ("Protective", AgentSounds.Rally),
        ("Chill", AgentSounds.Shrug),
        ("Dead", AgentSounds.Felled),
    ];
    /// <summary>
    /// Must stay below Stings: NewGraph reads that array through Sounding, and it would still be
    /// null if this ran first.
    /// </summary>
    static readonly StateGraph Graph = NewGraph();
    /// <summary>
    /// Painted on the first call to PlainMarker and then reused, so a game that shows only full
    /// markers doesn't pay for it.
    /// </summary>
    static readonly Lazy<Material> Sheet = new(NewSheet);

    /// <summary>Has the triggers "Chill", "Spotting", "Scanning", "Aggro", "Protective" and "Dead", and the flag "isFriendly".</summary>
    public static Template Marker(float height = 2.6f) =>
        new Template(EmotionalController.MarkerName)
            .At(0, height, 0)
            .With(new Animator(Graph))
            .Child(FacingBadge(EmotionBadges.Friend, Size, Lift))
            .Child(
                Stings.Select(sting =>
                    new Template(sting.Mood).With(Speakers.InWorld(sting.Sound).PlayingOnEnable()).Inactive()
                )
            );

    /// <summary>"Facing/Badge/Picture", hidden: the badge that a marker's clips show, scale and repaint.</summary>
    internal static Template FacingBadge(Mesh first, float size, float lift)
    {
        var picture = new MeshRenderer
        {
            Mesh = first,
            Material = OnTop,
            CastsShadow = false,
        };
        // Lift and size sit on the picture, which leaves the scale and turn of its parent to the
        // clips. A clip's scale of 1 therefore means full size, and a turn swings the picture
        // about a point 0.6 below it.
        var badge = new Template("Badge").Child(new Template("Picture").At(0, lift, 0).Scaled(size).With(picture));
        return new Template(Facing).With<FaceCamera>().Child(badge).Inactive();
    }

    /// <summary>For an <see cref="EmotionalControllerV2"/>.</summary>
    public static Template PlainMarker()
    {
        // One particle that doesn't move or age serves as the icon. Badges reach about 1 from
        // their middle, so the width is twice Size, 1.24. Frames must equal the number of entries
        // in NewSheet.
        var icon = new ParticleEmitter
        {
            Burst = 1,
            Lifetime = float.MaxValue,
            Speed = 0,
            Variation = 0,
            StartSize = 2 * Size,
            EndSize = 2 * Size,
            Attached = true,
            Frames = 6,
            Material = Sheet.Value,
        };
        var beam = new Decal
        {
            Shape = new MeshBuilder().Paint(Color.White).Ring(default, 0.1f, 0.5f, 8, arc: 50).Build(),
            Width = 14,
            Length = 14,
            Tint = Theme.Amber.WithAlpha(0.3f),
        };
        // The first and last keys are the same, so the loop has no jump.
        var sweep = new Clip("Sweep", 1.6f, loops: true).Turn(
            "",
            (0, new(0, -50, 0)),
            (0.8f, new(0, 50, 0)),
            (1.6f, new(0, -50, 0))
        );
        // No camera-facing parent here, so Lift is simply added to the height: 2.8 + 0.6 = 3.4.
        // The beam starts hidden, and its sweep plays once it is enabled.
        return new Template("EmotionalMarkerV2").Child(
            new Template("EmotionalParticle").At(0, 2.8f + Lift, 0).With(icon),
            new Template("SearchScanPlane").With(beam, new ClipPlayer(sweep) { PlaysOnEnable = true }).Inactive()
        );
    }

    /// <summary>
    /// Chill and Swaying don't set a picture: Chill shrinks whichever badge is up before Calm hides
    /// it, and Swaying rocks the lens that Scanning left. Dead shrinks to nothing by itself, so it
    /// needs no transition to Calm. The flag "isFriendly" swaps Calm with Friend and Aggro with
    /// FriendlyAggro.
    /// </summary>
    static StateGraph NewGraph() =>
        new StateGraph()
            .State("Calm", new Clip("Calm", 0.1f).Show(Facing, (0, false)))
            .State("Friend", Pop("Friend", EmotionBadges.Friend))
            .State("FriendlyAggro", Pop("FriendlyAggro", EmotionBadges.FriendlyAggro))
            .Triggered("Aggro", Pop("Aggro", EmotionBadges.Aggro))
            .Triggered("Spotting", Pop("Spotting", EmotionBadges.Spotting))
            .Triggered("Scanning", Pop("Scanning", EmotionBadges.Scanning))
            .Triggered("Protective", Pop("Protective", EmotionBadges.Protective))
            .Triggered("Chill", Sounding("Chill", 0.25f).Scale(Badge, (0, 1f), (0.25f, 0f)))
            .Triggered(
                "Dead",
                Showing("Dead", 0.7f, EmotionBadges.Dead).Scale(Badge, (0, 0f), (0.1f, 0.8f), (0.5f, 0.7f), (0.7f, 0f))
            )
            .State(
                "Swaying",
                new Clip("Swaying", 1.2f, loops: true).Turn(
                    Badge,
                    (0, new(0, 0, -14)),
                    (0.6f, new(0, 0, 14)),
                    (1.2f, new(0, 0, -14))
                )
            )
            .Then("Scanning", "Swaying", 0.2f)
            .Then("Chill", "Calm")
            .Toggle("Calm", "Friend", "isFriendly")
            .Toggle("Aggro", "FriendlyAggro", "isFriendly");

    /// <summary>
    /// Grows from 0.2 past full size in a tenth of a second, then settles at 1.
    /// </summary>
    static Clip Pop(string mood, Mesh badge, float swell = 1.3f) =>
        Showing(mood, 0.4f, badge).Scale(Badge, (0, 0.2f), (0.1f, swell), (0.4f, 1f));

    /// <summary>
    /// Resets the turn as well as the mesh, because Swaying may have left the badge tilted by up to
    /// 14 degrees.
    /// </summary>
    static Clip Showing(string mood, float seconds, Mesh badge) =>
        Sounding(mood, seconds)
            .Show(Facing, (0, true))
            .Turn(Badge, (0, Vector3.Zero))
            .Switch(Picture, (MeshRenderer picture) => picture.Mesh, (0, badge));

    /// <summary>
    /// Turns on the mood's own speaker, which plays when enabled, and turns off the rest. Friend
    /// and FriendlyAggro have no entry in Stings, so their clips silence all six.
    /// </summary>
    static Clip Sounding(string mood, float seconds) =>
        Stings.Aggregate(new Clip(mood, seconds), (clip, sting) => clip.Show(sting.Mood, (0, sting.Mood == mood)));

    /// <summary>
    /// The order of the frames is their index in the sheet; frame 0 is empty and shows nothing.
    /// </summary>
    static Material NewSheet()
    {
        Mesh?[] frames =
        [
            null,
            EmotionBadges.Aggro,
            EmotionBadges.Scanning,
            EmotionBadges.Protective,
            EmotionBadges.Friend,
            EmotionBadges.FriendlyAggro,
        ];
        return new()
        {
            Shading = Shading.Unlit,
            Transparent = true,
            AlwaysOnTop = true,
            Texture = new(TexelsPerFrame * frames.Length, TexelsPerFrame, Paint),
        };

        Color Paint(Vector2 at)
        {
            // At the right edge, at.X = 1 would give frame 6, one past the end, so it is held at
            // 5.
            int frame = Math.Min((int)(at.X * frames.Length), frames.Length - 1);
            // Maps a place within the frame to -1..1. With six frames, at.X = 0.25 gives 1.5:
            // frame 1, halfway across, so x = 0.
            var point = new Vector2(at.X * frames.Length - frame, at.Y) * 2 - Vector2.One;
            // Looks slightly beyond 1, so that the longest rim, at 1.008, fits inside the frame
            // with a thin margin.
            return frames[frame] is { } badge ? EmotionBadges.Sample(badge, point * 1.05f) : Color.Clear;
        }
    }
}
