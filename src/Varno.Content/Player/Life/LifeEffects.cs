/*
 * Makes the short bursts for a popped shield and a respawn, the crackle that lasts while it is
 * switched on, the find popup and the material of the static skin. The bursts go through Brief,
 * which plays a clip and a sound on enable and removes the object when the clip's length is up.
 * Their moving parts come from Ghost and are found by name from the clip, so a part and its keys
 * must share a name. Sparks gives every effect its own emitter, which the caller then adjusts.
 */
using Varno.Content.Combat;
using Varno.Content.Kit;
using Varno.Content.Screens.Kit;
using Varno.Content.Sounds;
using Varno.Game.Player.Juice;
using Varno.Game.World;
using Varno.Game.World.Effects;
using Varno.Game.World.Pickups;

namespace Varno.Content.Player.Life;

/// <summary>What the player's shield, respawn and changes of clothes look like.</summary>
public static class LifeEffects
{
    public static readonly Color ShieldBlue = Color.Hex(0x5CC8FF);

    static readonly Material Bright = Material.Unlit(Color.White);
    /// <summary>
    /// Transparent, so that the clips can fade a mesh by the alpha of its renderer's tint. The tint
    /// belongs to the renderer, so fading one hoop leaves the others alone although they share this
    /// material.
    /// </summary>
    static readonly Material Glass = new() { Shading = Shading.Unlit, Transparent = true };
    static readonly Mesh Bubble = new MeshBuilder()
        .Paint(ShieldBlue)
        .Jitter(0.25f)
        .Sphere(Vector3.Zero, 1, 12, 7)
        .Build("Bubble");
    static readonly Mesh Hoop = new MeshBuilder().Paint(Color.White).Ring(Vector3.Zero, 0.85f, 1).Build("Hoop");
    static readonly Mesh Shard = new MeshBuilder()
        .Paint(Color.White)
        .Lathe(Vector3.Down / 2, 3, new(0, 0), new(0.3f, 0.5f), new(0, 1))
        .Build("Shard");

    public static Template ShieldPop()
    {
        // Long and bright enough to be seen in a fire fight: a pale, quick bubble went unnoticed until the last charge.
        const float Seconds = 0.9f;
        // The bubble is fully clear by 0.6 s and the shards live 0.7 s, so both are gone before
        // the object is removed at 0.9 s.
        var burst = new Clip("Burst", Seconds)
            .Eased(Ease.Out)
            .Scale("Bubble", (0, 1.4f), (0.55f, 3.2f))
            .Key(
                "Bubble",
                (MeshRenderer bubble) => bubble.Tint,
                (0, Color.White),
                (0.25f, Color.White.WithAlpha(0.7f)),
                (0.6f, Color.White.WithAlpha(0))
            );
        var shards = Sparks(ShieldBlue, speed: 11, spread: 180);
        (shards.Burst, shards.Lifetime) = (44, 0.7f);
        return Brief("ShieldPop", burst, LifeSounds.ShieldPop)
            .Child(Ghost("Bubble", Bubble).At(0, 1.1f, 0).With(shards));
    }

    /// <summary>Hoops of light that run up the body.</summary>
    public static Template Respawn()
    {
        // Tied to the clip's length: hoop i finishes fading at 0.75 + 0.15i, which for the third
        // is 1.05 of 1.1 s. A fourth would need until 1.2 s and be cut off.
        const int Hoops = 3;
        var rise = new Clip("Rise", 1.1f).Eased(Ease.Out);
        // Each hoop starts 0.15 s after the one before and stops 0.8 lower, at 3.2, 2.4 and 1.6.
        // It shrinks as it climbs, and is still fading for 0.05 s after it stops.
        for (int i = 0; i < Hoops; i++)
            rise = rise.Move(
                    $"Hoop{i}",
                    (i * 0.15f, Vector3.Up * 0.1f),
                    (0.7f + i * 0.15f, Vector3.Up * (3.2f - i * 0.8f))
                )
                .Scale($"Hoop{i}", (i * 0.15f, 1.9f), (0.7f + i * 0.15f, 0.9f))
                .Key(
                    $"Hoop{i}",
                    (MeshRenderer hoop) => hoop.Tint,
                    (0.4f + i * 0.15f, Theme.Amber),
                    (0.75f + i * 0.15f, Theme.Amber.WithAlpha(0))
                );
        var motes = Sparks(Theme.Amber, speed: 6, spread: 14);
        (motes.Burst, motes.Radius, motes.Lifetime) = (24, 0.9f, 0.8f);
        return Brief("Respawn", rise, LifeSounds.Respawn)
            .Child(Enumerable.Range(0, Hoops).Select(i => Ghost($"Hoop{i}", Hoop)))
            .Child(new Template("Motes").Turned(0, pitch: -90).With(motes));
    }

    /// <summary>Sparks that crackle round a body, about its middle.</summary>
    public static Template Static() =>
        Crackle("ElectroStatic").With(Speakers.InWorld(LifeSounds.Static).PlayingOnEnable());

    /// <summary>
    /// Has no timer, unlike the bursts: it runs until its object is switched off or removed.
    /// Callers add their own sound.
    /// </summary>
    public static Template Crackle(string name)
    {
        // The first burst of 10 makes it visible at once; after that 70 a second, each living 0.22
        // s, keep about 15 alive.
        var sparks = Sparks(Theme.Teal, speed: 2.5f, spread: 180);
        (sparks.Rate, sparks.Burst, sparks.Radius, sparks.Lifetime, sparks.Attached) = (70, 10, 1, 0.22f, true);
        return new Template(name).With(sparks);
    }

    public static Template FindPopup()
    {
        var popup = new GenericPickupPopup();
        return PickupPopups.Popup(
            popup,
            2.4f,
            Ui.Icon(Icons.Star, 34, Theme.Amber),
            Ui.Strong().Out(out popup.titleText)
        );
    }

    /// <summary>A strip of frames of crackling flecks, which the skin plays one after another while it shows.</summary>
    [Asset(PlayerJuice.FlatMaterialPath)]
    static Material StaticSkin()
    {
        const int Size = 8; // texels a frame, each way
        // Read from a new component, so the strip has as many frames as the component counts by
        // default. With 4 frames the texture would be 32 by 8 texels and the scale 0.25, which
        // shows one frame at a time.
        var frames = new AnimatedTextureExtended().totalCells;
        // The fixed seed gives the same flecks on each run.
        var dice = new Dice(77);
        Color[] flecks = [Theme.Teal, Theme.Teal.Shade(0.6f), Color.White, Theme.Navy];
        return new()
        {
            Shading = Shading.Unlit,
            Texture = new(Size * frames, Size, _ => dice.Pick(flecks)),
            TextureScale = new(1f / frames, 1),
        };
    }

    /// <summary>
    /// Returns a new emitter on each call, so callers may overwrite its values without changing
    /// another effect. The particles start 40% of the way to white and settle to the given colour.
    /// </summary>
    static ParticleEmitter Sparks(Color color, float speed, float spread) =>
        new()
        {
            Material = Bright,
            Shape = Shard,
            Speed = speed,
            Spread = spread,
            Drag = 2,
            Spin = 500,
            Lifetime = 0.5f,
            StartSize = 0.5f,
            StartColor = Color.Mix(color, Color.White, 0.4f),
            EndColor = color,
        };

    static Template Ghost(string name, Mesh mesh) =>
        new Template(name).With(
            new MeshRenderer
            {
                Mesh = mesh,
                Material = Glass,
                CastsShadow = false,
            }
        );

    /// <summary>
    /// The removal delay is the clip's length, so children and sparks that callers add have to be
    /// finished by then.
    /// </summary>
    static Template Brief(string name, Clip clip, Sound sound) =>
        new Template(name).With(
            new ClipPlayer(clip) { PlaysOnEnable = true },
            Speakers.InWorld(sound).PlayingOnEnable(),
            new DestroyWithTimer { delay = clip.Length }
        );
}
