/*
 * Builds the doors, the aerial, the factory and the home barge that change with the story, each a
 * template with its shapes, a story component and, for all but the barge, clips made here. All
 * gathers them and adds the race track and the arena heads. Doors and Transmitter hand a clip to
 * Opening, which runs it forward when StoryDoors.OpenFlag goes on and backward when it goes off.
 * Factory has a trigger each for blowing up, lying in ruins and standing whole. Clips find
 * children by name, so a child and its tracks must be renamed together.
 */
using Varno.Content.City;
using Varno.Content.Finds;
using Varno.Content.Kit;
using Varno.Content.Missions.Race;
using Varno.Content.Missions.Sets;
using Varno.Content.Missions.Terminals;
using Varno.Content.Screens.Kit;
using Varno.Content.Shops;
using Varno.Content.Sounds.Kit;
using Varno.Content.Weapons;
using Varno.Game.Missions.Story;
using Varno.Game.Missions.Terminals;
using static Varno.Content.City.Models.Tones;

namespace Varno.Content.Story;

/// <summary>The parts of the city that the story changes.</summary>
public static class SetPieces
{
    const float SwingTime = 1.6f; // seconds
    const float HomecomingTime = 6; // seconds

    /// <summary>As long as the cut-scene camera watches it.</summary>
    public const float FactoryBlastTime = 6; // seconds

    /// <summary>Where the charges go off, from the factory's middle; the last, the biggest, brings the roof down.</summary>
    const float FactoryRoof = 12; // metres
    /// <summary>
    /// The order sets the timing: the charges go off half a second apart from 1 to 3.5 seconds, and
    /// the last at 4.5. A longer list pushes the last one later, and it must still fall within
    /// FactoryBlastTime. A charge below FactoryRoof leaves its wreck on the ground.
    /// </summary>
    static readonly Vector3[] FactoryBlasts =
    [
        new(-14, FactoryRoof, -10),
        new(12, FactoryRoof, 9),
        new(-10, FactoryRoof, 10),
        new(15, FactoryRoof, -11),
        new(-23, 3, 0),
        new(0, 3, -19),
        new(0, FactoryRoof, -7),
    ];

    /// <summary>
    /// Width and height in metres. Each leaf takes half the width, while the bar fills the whole of
    /// it.
    /// </summary>
    static readonly Vector2 Doorway = new(6, 5);
    static readonly Color Blaze = Color.Hex(0xFFB02A);
    static readonly Color Embers = Color.Hex(0xE0401A);
    /// <summary>
    /// The thump is timed from SwingTime, 0.2 seconds before the end, so that it lands as the
    /// leaves come to rest.
    /// </summary>
    static readonly Sound Groan = Synth.Effect(
        "GreatDoors",
        0.45f,
        echo: 0.6f,
        (Patches.Rumble with { Sustain = 0.6f }).Play(100, 1.2f),
        Patches.Clank.Play(140, 0.05f),
        Patches.Thump.Play(60, 0.2f, SwingTime - 0.2f)
    );

    /// <summary>
    /// The factory takes only the position of its place, so the offsets in FactoryBlasts run along
    /// unturned axes.
    /// </summary>
    public static Template All() =>
        new Template("SetPieces").Child(
            Doors(new CathedralOutsideDoors(), Bark, Iron).At(Places.CathedralDoors),
            Doors(new CathedralAnimController(), Gold.Shade(0.8f), Iron).At(Places.CathedralAltar.Beside(0, 4.5f, 180)),
            Doors(new GalaDoors(), Pane, Gold).At(Places.GalaDoors),
            Transmitter().At(Places.RadioTower),
            Factory().At(Places.Factory.Position),
            Home().At(Places.HomeBargeMooring),
            RaceTrack.Build(),
            ArenaHeads.Build()
        );

    /// <summary>Two leaves that swing inward, toward -z.</summary>
    static Template Doors(StoryDoors doors, Color wood, Color fittings)
    {
        // Degrees. Going past 90 carries the leaves clear of the opening instead of leaving them
        // square to it.
        const float Open = 100;
        var (leaf, size) = (Leaf(wood, fittings), new Vector3(Doorway, 0.6f));
        // The right leaf is the same mesh turned half round, so it goes from 180 down to 80 while
        // the left goes from 0 up to 100. The bar vanishes after about 0.53 seconds, which lets
        // people through before the leaves have stopped; played backward, the clip brings it back
        // for the last 0.53 seconds.
        var swing = new Clip("Swing", SwingTime)
            .Turn("Left", (0, default), (SwingTime, new(0, Open, 0)))
            .Turn("Right", (0, new(0, 180, 0)), (SwingTime, new(0, 180 - Open, 0)))
            .Show("Bar", (0, true), (SwingTime / 3, false));
        // The body keeps the bar out of the navigation mesh, which the obstacle closes instead.
        var bar = Glimmer
            .Solid(size, "Bar")
            .With(new Body { IsKinematic = true }, new NavObstacle { Center = Vector3.Up, Size = size.WithY(3) });
        return Opening(doors, swing)
            .Child(
                new Template("Left").At(-Doorway.X / 2, 0, 0).Model(leaf),
                new Template("Right").At(Doorway.X / 2, 0, 0).Turned(180).Model(leaf),
                bar
            );
    }

    /// <summary>
    /// Puts the story component and its animator on one template, named after the component's
    /// runtime type. The caller adds the children that the clip moves, and must pose them as at the
    /// clip's start, because the Shut state plays nothing.
    /// </summary>
    static Template Opening(Component piece, Clip opening)
    {
        // The sound is off at both ends of the clip, so that it starts afresh whether the clip
        // runs forward or backward. The clip has to last longer than 0.07 seconds for these keys
        // to stay in order.
        var heard = opening.Show("Sound", (0, false), (0.05f, true), (opening.Length - 0.02f, false));
        // Closing may turn back into Opening, but nothing leads back to Shut: a closed piece rests
        // at the start of the reversed clip.
        var graph = new StateGraph()
            .State("Shut")
            .State("Opening", heard)
            .State("Closing", heard, speed: -1)
            .Go(["Shut", "Closing"], "Opening", 0, When.On(StoryDoors.OpenFlag))
            .Go("Opening", "Closing", 0, When.Off(StoryDoors.OpenFlag));
        return new Template(piece.GetType().Name).With(piece, new Animator(graph)).Child(Glimmer.Cue("Sound", Groan));
    }

    /// <summary>
    /// The hinge is at x = 0 and the leaf reaches 3 metres along +x, so turning the child swings it
    /// about its edge.
    /// </summary>
    static Mesh Leaf(Color wood, Color fittings)
    {
        float width = Doorway.X / 2;
        var leaf = new MeshBuilder().Paint(wood).Block(new(width / 2, 0, 0), new(width - 0.04f, Doorway.Y, 0.3f));
        // Bands at heights of 0.7, 2.5 and 4.3 metres. They are 0.08 deeper than the wood, so they
        // stand out on both faces.
        for (var band = 0; band < 3; band++)
            leaf.Paint(fittings).Box(new(width / 2, 0.7f + band * 1.8f, 0), new(width - 0.1f, 0.25f, 0.38f));
        // The knob's radius is twice the wood's half thickness, so one sphere serves both faces.
        // It keeps the colour of the bands, the last one painted.
        return leaf.Sphere(new(width - 0.4f, 1.8f, 0), 0.3f).Build("DoorLeaf");
    }

    /// <summary>It telescopes out of a hatch under the radio mast.</summary>
    static Template Transmitter()
    {
        const float Rise = 3; // seconds
        // The iron disc lies 0.02 above the top of the gold cylinder and is 0.3 smaller in radius,
        // which leaves a gold rim.
        var hatch = new MeshBuilder()
            .Paint(Gold)
            .Cylinder(Vector3.Zero, 2.3f, 0.06f, 12)
            .Paint(Iron)
            .Disc(Vector3.Up * 0.08f, 2);
        // The upper tube starts at 5 metres, where the lower one ends, and stops at 9, inside the
        // glowing ball.
        var aerial = new MeshBuilder()
            .Paint(Steel)
            .Cylinder(Vector3.Zero, 0.7f, 5)
            .Cylinder(Vector3.Up * 5, 0.4f, 4)
            .Paint(Chalk)
            .Rod(new(0, 7, 0.2f), new(0, 7.8f, 1.3f), 0.2f, 2, 12)
            .Glow(Theme.Teal)
            .Sphere(Vector3.Up * 9.4f, 0.6f);
        // A full turn brings the aerial back to the heading it started from.
        var lift = new Clip("Lift", Rise)
            .Scale("Aerial", (0, 0.01f), (Rise, 1f))
            .Turn("Aerial", (0, default), (Rise, new(0, 360, 0)));
        // The scale matches the first key of the clip, so the aerial is already tiny before
        // anything has played.
        return Opening(new RadioTower(), lift)
            .Model(hatch.Build("Hatch"))
            .Child(new Template("Aerial").Model(aerial.Build("Aerial")).Scaled(0.01f));
    }

    /// <summary>A chain of blasts along the roof, which leaves it holed and smoking for good.</summary>
    static Template Factory()
    {
        const float Apart = 0.5f; // seconds
        // The loop below adds tracks for each charge to all three clips. Ruin and Stand are brief
        // because they only set a state.
        var (factory, blasting, ruin, standing) = (
            new Template("FactoryState"),
            new Clip("Destroy", FactoryBlastTime),
            new Clip("Ruin", 0.1f),
            new Clip("Stand", 0.1f)
        );
        foreach (var (index, blast) in FactoryBlasts.Index())
        {
            // The fire is a child of the wreck, hence the path with a slash, and it shows only
            // while the wreck does.
            var (site, wreck, fire) = ($"Blast{index}", $"Wreck{index}", $"Wreck{index}/Fire");
            var isLast = index == FactoryBlasts.Length - 1;
            factory.Child(
                new Template(site).At(blast).Child(WeaponEffects.Explosion(isLast ? 26 : 10, kept: true)).Inactive(),
                new Template(wreck)
                    .At(blast.WithY(blast.Y < FactoryRoof ? 0 : blast.Y))
                    .Scaled(isLast ? 2.2f : 1)
                    .Model(Wreckage(index))
                    .Child(Smoke(), Fire())
                    .Inactive()
            );
            // The last charge waits a beat longer, so that it lands as the end of the place rather than one more bang.
            var bang = (index + 2) * Apart + (isLast ? Apart : 0);
            // The flames are switched on here because the ruin clip switches them off.
            blasting.Show(site, (0, false), (bang, true)).Show(wreck, (0, false), (bang, true)).Show(fire, (0, true));
            // For a factory that is already destroyed: the wrecks show, with neither blasts nor
            // flames.
            ruin.Show(site, (0, false)).Show(wreck, (0, true)).Show(fire, (0, false));
            standing.Show(site, (0, false)).Show(wreck, (0, false));
        }
        // The end event calls destroyAnimComplete after FactoryBlastTime, not at the last bang.
        // Whatever fires "destroy" must use that exact text.
        var graph = new StateGraph()
            .State("Standing")
            .Triggered("destroy", blasting.WithEndEvent(nameof(FactoryStateManager.destroyAnimComplete)))
            .Triggered(FactoryStateManager.RuinTrigger, ruin)
            .Triggered(FactoryStateManager.StandTrigger, standing);
        return factory.With(new FactoryStateManager(), new Animator(graph));
    }

    /// <summary>A charred hole with its rafters snapped and its slates heaped round it.</summary>
    static Mesh Wreckage(int seed)
    {
        const float Hole = 4.5f; // metres across
        var wreck = new MeshBuilder().Paint(Gloom).Disc(Vector3.Up * 0.15f, Hole, 14).Paint(Bark.Shade(0.45f));
        for (var rafter = 0; rafter < 3; rafter++)
        {
            // The seed turns each wreck differently but repeatably: for seed 1 the rafters point
            // to 47, 107 and 167 degrees. Each rises from near the rim and breaks off a little
            // past the middle.
            var across = Vector3.FromYaw(seed * 47 + rafter * 60) * Hole;
            wreck.Rod(-across * 0.8f + Vector3.Up * 0.3f, across * 0.3f + Vector3.Up * (1.2f + rafter * 0.5f), 0.18f);
        }
        wreck.Paint(Iron.Shade(0.7f)).Jitter(0.2f);
        // Five heaps at 72 degrees make a full circle, 4.275 metres from the middle, as Hole is
        // used here as a radius.
        for (var heap = 0; heap < 5; heap++)
            wreck.Box(Vector3.FromYaw(seed * 31 + heap * 72) * Hole * 0.95f + Vector3.Up * 0.3f, new(1.1f, 0.6f, 0.8f));
        return wreck.Build($"FactoryWreck{seed}");
    }

    /// <summary>Flames in a fresh hole, which have burnt out by the next time the city is loaded.</summary>
    static Template Fire() =>
        Glimmer
            .Sparks("Fire", Embers.WithAlpha(0), 0, rate: 14, radius: 2.4f, speed: 3)
            .Set<ParticleEmitter>(fire =>
                (fire.Material, fire.StartColor, fire.Lifetime, fire.StartSize, fire.EndSize) = (
                    Material.Unlit(Color.White),
                    Blaze,
                    1.1f,
                    1.9f,
                    0.4f
                )
            );

    /// <summary>
    /// No clip switches the smoke, so it lasts as long as the wreck shows. Three puffs a second
    /// that live for 4 seconds make about 12 at a time.
    /// </summary>
    static Template Smoke() =>
        Glimmer
            .Sparks("Smoke", Gloom.WithAlpha(0), 0, rate: 3, radius: 2)
            .Set<ParticleEmitter>(smoke =>
                (smoke.StartColor, smoke.Lifetime, smoke.StartSize, smoke.EndSize, smoke.Drag) = (
                    Gloom.WithAlpha(0.7f),
                    4,
                    2,
                    6,
                    0.1f
                )
            );

    static Template Home()
    {
        // The cone starts at 2.8 metres and peaks at 3.6, so it hides the top of the 3.2 metre
        // pole.
        var mesh = Barges
            .Hull(Theme.Red)
            .Paint(Vermilion)
            .Floor(new(0, 0.03f, 0), new(6, 3.6f))
            .Paint(Chalk)
            .Cylinder(new(3, 0, 1.6f), 0.06f, 3.2f, 5)
            .Paint(Gold)
            .Cone(new(3, 2.8f, 1.6f), 1.8f, 0.8f, 10);
        var barge = Barges
            .Arriving(mesh.Build("HomeBarge"), HomecomingTime, nameof(HomeBarge.animFinished))
            .With<HomeBarge>()
            .Child(Glimmer.Solid(Barges.Deck.WithY(3)));
        // On the gunwale, so that it is used from the landing.
        barge
            .Part("Hull")
            .Child(
                TerminalBooth.Build(TerminalController.HomeTerminal).At(0, 0, -3.3f).Turned(180),
                new Template("LandingView")
                    .At(0, 0, -4.5f)
                    .Sensing(5, 3)
                    .With(Shopfronts.AlongTheLanding(Places.HomeBargeMooring))
            );
        // The controller's field and its child must be the same template, so that it drives the
        // barge that is really there.
        return new Template("HomeBargeController").With(new HomeBargeController { bargeObject = barge }).Child(barge);
    }
}
