/*
 * Builds the scene templates for two stealth displays out of flat decals, a player-shaped mesh and
 * animation graphs. Controller carries the template of the ghost that stands where the player was
 * last seen, and Cone makes the wedge that RestrictedAreas hands to its areas. Triggers and bools
 * pick a state in each graph, the clips show, scale and tint children by path, and end events call
 * back into the component on the root. Renaming a child therefore means changing the paths in the
 * clips too.
 */
using Varno.Content.Characters;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Content.Sounds.Kit;
using Varno.Game;
using Varno.Game.Rivals.Stealth;

namespace Varno.Content.Tactics;

/// <summary>What shows the player where they are being looked for, and who is about to notice them.</summary>
public static class StealthMarkers
{
    /// <summary>
    /// Sizes the trigger as well as the floor and rim marks, so that the ring on the ground is the
    /// ring that acts.
    /// </summary>
    public const float GhostRadius = 6;
    /// <summary>
    /// The length of the cone's Fill clip, whose end event calls spotted: a change here alters how
    /// long the player has, not just the look.
    /// </summary>
    public const float SecondsToSpot = 2;
    /// <summary>
    /// Equal to the detection range in RestrictedAreas but a constant of its own, so change both or
    /// the wedge no longer shows that range.
    /// </summary>
    const float ConeLength = 12;
    const float ConeAngle = 44;

    static readonly Color Pale = Color.Hex(0x9CD8FF);
    /// <summary>
    /// The flat meshes have a radius of 0.5, so that a decal twice the wanted radius across, as
    /// Mark makes it, comes out in metres. The ghost's rim, from 0.48 to 0.5, is 0.02 * 12 = 0.24 m
    /// broad.
    /// </summary>
    static readonly Mesh Disc = new MeshBuilder().Paint(Color.White).Disc(default, 0.5f, sides: 48).Build();
    static readonly Mesh Rim = new MeshBuilder().Paint(Color.White).Ring(default, 0.48f, 0.5f, sides: 48).Build();
    static readonly Mesh Wedge = new MeshBuilder().Paint(Color.White).Ring(default, 0.03f, 0.5f, 12, ConeAngle).Build();
    static readonly Mesh WedgeRim = new MeshBuilder()
        .Paint(Color.White)
        .Ring(default, 0.485f, 0.5f, 12, ConeAngle)
        .Build();

    // The player's outline: greatcoat, arms, legs and head.
    static readonly Mesh Figure = new MeshBuilder()
        .Paint(Color.White)
        .Loft(
            10,
            new(new(0, 0.6f, 0), 0.55f, 0.42f),
            new(new(0, 1.25f, 0), 0.32f, 0.24f),
            new(new(0, 1.8f, 0), 0.46f, 0.26f),
            new(new(0, 1.95f, 0), 0.14f, 0.14f)
        )
        .Sphere(new(0, 2.18f, 0), 0.25f, sides: 10)
        .BothSides(side =>
            side.Rod(new(0.46f, 1.78f, 0), new(0.72f, 1.05f, 0), 0.13f, 0.1f)
                .Rod(new(0.2f, 0.6f, 0), new(0.26f, 0, 0), 0.15f, 0.12f)
        )
        .Build();

    static readonly Sound Lost = Synth.Effect("GhostPop", 0.3f, Patches.Keys.Run("A5 E5", 0.09f, 0.12f));
    static readonly Sound Alarm = Synth.Effect("Spotted", 0.5f, Patches.Brass.Run("F#4 C5", 0.07f, 0.14f));

    public static Template Controller() =>
        new Template("LastSeenController").With(new LastSeenController { lastSeenTemplate = Ghost() });

    /// <summary>A pale outline of the player in the ring within which a disguise fails. It turns teal while the disguise holds.</summary>
    static Template Ghost()
    {
        // The first layer shows and scales the ghost while the second tints its floor and rim, so
        // the disguise can change the colour in the middle of a pop or shrink. Both ways of
        // vanishing lead back to Gone, which hides the Ghost child; the next pop enables it afresh
        // and so plays its sound.
        var graph = new StateGraph()
            .State("Gone", new Clip("Gone", 0.1f).Show("Ghost", (0, false)))
            .Triggered(
                "pop",
                new Clip("Pop", 0.35f)
                    .Show("Ghost", (0, true))
                    .Eased(Ease.Overshoot)
                    .Scale("Ghost", (0, 0.1f), (0.35f, 1))
            )
            .Triggered("shrink", Vanish(new Clip("Shrink", 0.6f).Scale("Ghost", (0, 1), (0.6f, 0.01f))))
            .Triggered(
                "shrinkAggro",
                Vanish(new Clip("Burst", 0.3f).Scale("Ghost", (0, 1), (0.1f, 1.25f), (0.3f, 0.01f)))
            )
            .Then("shrink", "Gone")
            .Then("shrinkAggro", "Gone")
            .Layer()
            .State("Known", Tinted(Theme.Amber))
            .State("Unknown", Tinted(Theme.Teal))
            .Toggle("Known", "Unknown", "incognito", fade: 0.3f);
        var glass = new Material { Tint = Pale.WithAlpha(0.7f), Silhouette = Pale };
        // The collider sits on the root, so hiding or scaling the Ghost child leaves it as it is.
        // At a height of twice its radius the capsule is a sphere. The marks start clear because
        // the tint layer colours them.
        return new Template("LastSeen")
            .With(
                new CapsuleCollider
                {
                    Radius = GhostRadius,
                    Height = 2 * GhostRadius,
                    IsTrigger = true,
                },
                Layer.PlayerInteractOnly
            )
            .With(new LastSeenObject(), new Animator(graph))
            .Child(
                new Template("Ghost")
                    .Inactive()
                    .With(
                        new MeshRenderer
                        {
                            Mesh = Figure,
                            Material = glass,
                            CastsShadow = false,
                        }
                    )
                    .With(Speakers.InWorld(Lost).PlayingOnEnable())
                    .Child(Mark("Floor", Disc, GhostRadius, Color.Clear), Mark("Rim", Rim, GhostRadius, Color.Clear))
            );

        static Clip Vanish(Clip clip) => clip.WithEndEvent(nameof(LastSeenObject.finishedFadeCallBack));

        static Clip Tinted(Color color) =>
            new Clip("Tint", 0.1f)
                .Key("Ghost/Floor", (Decal d) => d.Tint, (0, color.WithAlpha(0.18f)))
                .Key("Ghost/Rim", (Decal d) => d.Tint, (0, color));
    }

    /// <summary>A wedge on the ground that fills from the guard's feet, amber to red.</summary>
    public static Template Cone()
    {
        // Linear, so that the wedge shows the time left truly: after 1 s of 2 the fill stands at
        // 0.525, or 6.3 m of 12.
        var fill = new Clip("Fill", SecondsToSpot)
            .Eased(Ease.Linear)
            .Scale("Cone", (0, 1))
            .Scale("Cone/Fill", (0, 0.05f), (SecondsToSpot, 1))
            .Key(
                "Cone/Fill",
                (Decal d) => d.Tint,
                (0, Theme.Amber.WithAlpha(0.6f)),
                (SecondsToSpot, Theme.Red.WithAlpha(0.7f))
            )
            .WithEndEvent(nameof(SpottingCone.spotted));
        // Showing the inactive Alarm child is what sounds the alarm.
        var flash = new Clip("Spotted", 0.7f)
            .Show("Alarm", (0, true))
            .Scale("Cone", (0, 1), (0.1f, 1.12f), (0.4f, 1), (0.7f, 0.01f));
        // Idle and Emptying both put the fill back to 0.05, so a look that is broken off leaves no
        // progress for the next.
        var graph = new StateGraph()
            .State("Idle", new Clip("Idle", 0.1f).Scale("Cone", (0, 0.01f)).Scale("Cone/Fill", (0, 0.05f)))
            .State("Filling", fill)
            .State(
                "Emptying",
                new Clip("Emptying", 0.4f).Scale("Cone/Fill", (0, 0.05f)).Scale("Cone", (0, 1), (0.4f, 0.01f))
            )
            .Go("Idle", "Filling", 0.15f, When.On("spottingBool"))
            // No fade, during which a nearly full cone could still fill.
            .Go("Filling", "Emptying", 0, When.Off("spottingBool"))
            .Then("Emptying", "Idle")
            .Triggered("spottedTrigger", flash);
        return new Template("SpottingCone")
            .With(new SpottingCone(), new Animator(graph))
            .Child(
                new Template("Alarm").Inactive().With(Speakers.Flat(Alarm).PlayingOnEnable()),
                new Template("Cone")
                    .Scaled(0.01f)
                    .Child(
                        Mark("Field", Wedge, ConeLength, Theme.Navy.WithAlpha(0.25f)),
                        Mark("Fill", Wedge, ConeLength, Theme.Amber),
                        Mark("Rim", WedgeRim, ConeLength, Theme.Red)
                    )
            );
    }

    /// <summary>A flat mark on the ground, a radius across from its centre.</summary>
    internal static Template Mark(string name, Mesh shape, float radius, Color tint) =>
        new Template(name).With(
            new Decal
            {
                Shape = shape,
                Width = 2 * radius,
                Length = 2 * radius,
                Tint = tint,
            }
        );
}
