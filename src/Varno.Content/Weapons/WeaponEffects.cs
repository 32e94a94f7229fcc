/*
 * Builds the effect templates for muzzle flashes, hits, parries, ricochets, blood and explosions.
 * Each one combines a speaker, particle emitters from Puffs or Sparks, and a short flash driven by
 * a clip. Clips find the objects they move by name, so the names of the children are part of how
 * the effects work. Small effects get their flash from Flashing and the shared Pop clip, while
 * Explosion has a longer clip of its own that also drives decals on the ground.
 */
using Varno.Content.Kit;
using Varno.Content.Sounds;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Pools;
using Varno.Game.World;

namespace Varno.Content.Weapons;

/// <summary>What shots, hits and blasts look and sound like. A loose copy of any but the ricochet ends by itself.</summary>
public static class WeaponEffects
{
    const float HeardWithin = 110; // metres

    static readonly Color WhiteHot = Color.Hex(0xFFF8D0);
    static readonly Color Flame = Color.Hex(0xFFA818);
    static readonly Color Ember = Color.Hex(0xF04410);
    static readonly Color Blood = Color.Hex(0xC80C28);
    static readonly Color Dust = Color.Hex(0x8C847C);
    /// <summary>
    /// Shared by the flames, the heart of the blast and all sparks, so that scene lighting does not
    /// darken them.
    /// </summary>
    static readonly Material Unlit = Material.Unlit(Color.White);
    /// <summary>
    /// Ball, Hoop and Spot all have a radius of 0.5, so a size or width given to them is a diameter
    /// in metres. White paint leaves the colour to the emitter, decal or material.
    /// </summary>
    static readonly Mesh Ball = new MeshBuilder()
        .Paint(Color.White)
        .Jitter(0.1f)
        .Sphere(default, 0.5f, sides: 7, bands: 4)
        .Build();
    static readonly Mesh Shard = new MeshBuilder().Paint(Color.White).Sphere(default, 0.5f, sides: 3, bands: 2).Build();
    static readonly Mesh Hoop = new MeshBuilder().Paint(Color.White).Ring(default, 0.44f, 0.5f, sides: 32).Build();
    static readonly Mesh Spot = new MeshBuilder().Paint(Color.White).Disc(default, 0.5f).Build();

    /// <summary>
    /// The flash swells to full size at 0.03 seconds, shrinks, and is hidden at 0.11, just before
    /// the clip ends, so that no shrunken flash is left behind.
    /// </summary>
    static readonly Clip Pop = new Clip("Pop", 0.12f)
        .Eased(Ease.In)
        .Scale("Flash", (0, 0.8f), (0.03f, 1), (0.11f, 0.2f))
        .Show("Flash", (0, true), (0.11f, false));

    /// <summary>For the victim of a bullet or a blade, sprayed along its forward axis.</summary>
    public static Template BloodSpray => Assets.Shared(NewBloodSpray);

    /// <summary>
    /// A fireball with a ring that runs out to the edge of a blast of this radius. It clears itself away once it has
    /// played, unless it is <paramref name="kept"/> for a set piece that plays it again.
    /// </summary>
    public static Template Explosion(float radius, Color? tint = null, bool kept = false)
    {
        var fire = tint ?? Flame;
        var ring = new Decal
        {
            Shape = Hoop,
            Width = 2 * radius,
            Length = 2 * radius,
            Tint = fire,
        };
        // No tint is given here because the clip's Scorch key supplies it, holding the soot colour
        // until 1.8 seconds and then fading it out by 3.
        var scorch = new Decal
        {
            Shape = Spot,
            Width = radius * 0.7f,
            Length = radius * 0.7f,
        };
        var soot = Color.Hex(0x282020, 0.45f);
        // The flash is gone by 0.16 seconds and the smoke is switched on at 0.18, so the smoke
        // follows the fire instead of hiding it. The ring grows from 1 to twice the radius in 0.22
        // seconds, which is 10 for a radius of 5, and has faded by 0.6. The clip's 3 seconds match
        // the delay of the timer below, so a change to one needs the other.
        var clip = new Clip("Blast", 3)
            .Eased(Ease.Out)
            .Scale("Flash", (0, 0.5f), (0.06f, 1), (0.16f, 0.6f))
            .Show("Flash", (0, true), (0.16f, false))
            .Show("Smoke", (0, false), (0.18f, true))
            .Key("Ring", (Decal d) => d.Width, (0, 1), (0.22f, 2 * radius))
            .Key("Ring", (Decal d) => d.Length, (0, 1), (0.22f, 2 * radius))
            .Key("Ring", (Decal d) => d.Tint, (0.2f, fire), (0.6f, fire.WithAlpha(0)))
            .Key("Scorch", (Decal d) => d.Tint, (1.8f, soot), (3, soot.WithAlpha(0)));
        // Speed and size grow with the radius while lifetimes stay fixed, so a larger blast
        // spreads further in the same time. A tint replaces both fire colours, but the heart still
        // starts white-hot.
        var flames = Puffs(
            22,
            0.65f,
            radius * 3.4f,
            radius * 0.56f,
            tint ?? Color.Mix(Flame, Ember, 0.5f),
            (tint ?? Ember).Shade(0.7f)
        );
        var heart = Puffs(18, 0.42f, radius * 4.6f, radius * 0.48f, WhiteHot, fire);
        flames.Material = heart.Material = Unlit;
        var smoke = Puffs(14, 1.5f, radius * 2.4f, radius * 0.42f, Color.Hex(0x4A4248), Dust);
        // Sparks fall with a positive gravity, so a negative one makes the smoke rise.
        smoke.Gravity = -9;
        var explosion = new Template("Explosion")
            .With(
                Speakers.InWorld(reach: 160),
                new MuzzleSound { muzzleOptions = WeaponSounds.Blasts, shouldPlayOnEnable = true }
            )
            .With(new ClipPlayer(clip) { PlaysOnEnable = true });
        // The result of With is dropped, so this relies on With changing the template in place. A
        // kept explosion gets no timer, and its owner has to remove it.
        if (!kept)
            explosion.With(new DestroyWithTimer { delay = 3 });
        // The clip overwrites the scale of Flash, so the radius is put on a Ball inside it, where
        // the two multiply. Smoke starts inactive, because the clip is what turns it on.
        return explosion
            .Child(
                new Template("Flash").Child(new Template("Ball").Model(Ball, Material.Unlit(WhiteHot)).Scaled(radius))
            )
            .Child(new Template("Ring").With(ring), new Template("Scorch").With(scorch))
            .Child(Upward("Flames", flames), Upward("Heart", heart), Upward("Smoke", smoke).Inactive())
            .Child(Upward("Sparks", Sparks(24, radius * 3.4f, 80, fire, size: 0.45f, lifetime: 0.8f)));
    }

    /// <summary>A flash of that length, in metres, with sparks and a wisp of smoke; a length of 0 has only the wisp.</summary>
    internal static Template MuzzleBurst(Sound[] takes, Color color, float length)
    {
        // The wisp grows with the flash, from a size of 0.32 at length 0 to 0.44 at length 1. Its
        // spread is cut from the 90 of Puffs to 18, so that it leaves along the barrel.
        var smoke = Puffs(3, 0.45f, 4, 0.32f + length * 0.12f, Color.White, Dust.WithAlpha(0.3f));
        smoke.Spread = 18;
        var burst = new Template("MuzzleBurst")
            .With(
                Speakers.InWorld(reach: HeardWithin),
                new MuzzleSound { muzzleOptions = takes },
                new BulletBurstTimedReset()
            )
            .With(smoke);
        // A length of 0 must not reach Star, where every size is a multiple of the length and the
        // mesh would collapse to a point.
        return length == 0 ? burst : burst.Flashing(Star(color, length)).With(Sparks(3, 14, 22, color));
    }

    /// <summary>Steel on steel.</summary>
    internal static Template Parry() =>
        new Template("Parry")
            .With(
                Speakers.InWorld(),
                new MuzzleSound { muzzleOptions = WeaponSounds.Clangs },
                new BulletBurstTimedReset()
            )
            .With(Sparks(14, 9, 180, Flame))
            .Flashing(Star(Flame, 1.2f));

    /// <summary>
    /// Its sound does not go through MuzzleSound like the others: BulletImpact is given the speaker
    /// itself. The flash has a fixed size, and sparks and dust leave along the template's up axis.
    /// </summary>
    internal static Template Ricochet() =>
        new Template("Ricochet")
            .With(Speakers.InWorld(), out var speaker)
            .With(new BulletImpact { ricochetPlayer = speaker }, new RicochetTimedReset())
            .Flashing(new MeshBuilder().Glow(Flame).Sphere(default, 0.55f, sides: 5, bands: 3).Build())
            .Child(Upward("Sparks", Sparks(8, 10, 100, Ember, size: 0.36f)))
            .Child(Upward("Dust", Puffs(3, 0.35f, 3, 0.6f, Color.White, Dust)));

    /// <summary>Balls of smoke or fire that slow down and shrink away.</summary>
    internal static ParticleEmitter Puffs(int count, float lifetime, float speed, float size, Color from, Color to) =>
        new()
        {
            Shape = Ball,
            Burst = count,
            Lifetime = lifetime,
            Speed = speed,
            Spread = 90,
            Drag = 5,
            StartSize = size,
            StartColor = from,
            EndColor = to,
        };

    /// <summary>
    /// Start and end colours are the same, so sparks keep their colour while they fly. The positive
    /// gravity bends their paths down.
    /// </summary>
    static ParticleEmitter Sparks(
        int count,
        float speed,
        float spread,
        Color color,
        float size = 0.26f,
        float lifetime = 0.3f
    ) =>
        new()
        {
            Shape = Shard,
            Material = Unlit,
            Burst = count,
            Lifetime = lifetime,
            Speed = speed,
            Spread = spread,
            Gravity = 22,
            Variation = 0.45f,
            StartSize = size,
            StartColor = color,
            EndColor = color,
        };

    /// <summary>
    /// The emitters sit on the root and not in Upward children, so mist and drops follow the
    /// template's own forward axis. The spread of the mist is narrowed to 35 for the same reason.
    /// </summary>
    static Template NewBloodSpray()
    {
        var mist = Puffs(6, 0.3f, 9, 0.85f, Blood.Shade(1.25f), Blood);
        mist.Spread = 35;
        return new Template("BloodSpray")
            .With(
                Speakers.InWorld(reach: HeardWithin),
                new MuzzleSound { muzzleOptions = WeaponSounds.BodyHits, shouldPlayOnEnable = true }
            )
            .With(mist, Sparks(18, 10, 32, Blood, size: 0.34f, lifetime: 0.55f), new SprayTimedReset())
            .Flashing(Star(Blood, 1.5f));
    }

    /// <summary>
    /// Emitters throw along their forward axis, and a pitch of -90 turns that axis to point up.
    /// </summary>
    static Template Upward(string name, ParticleEmitter emitter) =>
        new Template(name).Turned(0, pitch: -90).With(emitter);

    /// <summary>
    /// The child must be called "Flash", since that is the name the Pop clip animates. An effect
    /// can therefore have only one such flash.
    /// </summary>
    static Template Flashing(this Template effect, Mesh flash) =>
        effect
            .With(new ClipPlayer(Pop) { PlaysOnEnable = true })
            .Child(new Template("Flash").With(new MeshRenderer { Mesh = flash, CastsShadow = false }));

    /// <summary>A white-hot heart with a long spike ahead and four short ones around it.</summary>
    static Mesh Star(Color color, float length)
    {
        // Every measure is a share of the length, so the star keeps its proportions at any size.
        // The heart sits 18% of the way along, and the main spike runs from there to the full
        // length.
        var heart = Vector3.Forward * length * 0.18f;
        var star = new MeshBuilder().Glow(WhiteHot).Sphere(heart, length * 0.19f, sides: 6, bands: 4).Glow(color);
        star.Rod(heart, Vector3.Forward * length, length * 0.16f, 0.005f, sides: 4);
        // Each turn adds 90 degrees about the forward axis. For a length of 1, the offset (0.46,
        // 0, 0.26) becomes (0, 0.46, 0.26) on the second pass, so the four short spikes form a
        // cross that leans forward.
        for (int i = 0; i < 4; i++)
            star.Rod(
                heart,
                heart + Quaternion.Euler(0, 0, 90 * i) * new Vector3(0.46f, 0, 0.26f) * length,
                length * 0.11f,
                0.005f,
                sides: 4
            );
        return star.Build();
    }
}
