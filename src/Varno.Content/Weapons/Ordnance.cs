/*
 * Builds the templates for grenades, the rocket and the beam's blast, and the table rows that
 * describe the grenades. Armed gives an explosive its blast effect and panic distances, Spawned
 * wraps it in a networked projectile, and Tumbling or a custom body gives it physics. Live joins
 * these for a fused grenade and adds the lamp, the streak, the pin sound and the ring on the
 * ground. Row then ties a finished template to its model's icon and pickup look.
 */
using Varno.Content.Kit;
using Varno.Content.Sounds;
using Varno.Content.Weapons.Models;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Content.Weapons;

/// <summary>The grenade table, and everything else that the server spawns to explode.</summary>
public static class Ordnance
{
    /// <summary>
    /// The table row and the bomblet's ProjectileDetails share this id, so that bomblets carry the
    /// id of the grenade that released them.
    /// </summary>
    const int ClusterId = 2;
    /// <summary>
    /// Static fields are initialised in the order they are written, so this must stay above Lamp
    /// and Reach, which read it while they are being built.
    /// </summary>
    static readonly Color Alarm = Color.Hex(0xFF2030);
    static readonly SurfaceMaterial Casing = new()
    {
        Friction = 0.9f,
        Bounciness = 0.3f,
        BounceCombine = Combine.Maximum,
    };

    /// <summary>
    /// The lamp is lit for the first 0.12 of every 0.3 seconds. The clip finds its target by name,
    /// so the child that Live adds must stay named "Lamp".
    /// </summary>
    static readonly Clip Blink = new Clip("Blink", 0.3f, loops: true).Show("Lamp", (0, true), (0.12f, false));
    static readonly Mesh Lamp = new MeshBuilder().Glow(Alarm).Sphere(default, 0.33f, sides: 6, bands: 4).Build();

    // The reach of a live grenade's blast, laid on the ground: a red edge between a dark rim and a pale one, which reads
    // on the pale paving, on the red of a square's rose and on the asphalt alike, over a faint red ground.
    static readonly (string Name, Mesh Shape, Color Tint)[] Reach =
    [
        ("Ground", Disc(0.5f), Alarm.WithAlpha(0.14f)),
        ("Rim", Band(0.455f, 0.5f), Color.Hex(0x1A0E12, 0.7f)),
        ("Edge", Band(0.465f, 0.49f), Alarm),
        ("Inside", Band(0.447f, 0.457f), Color.Hex(0xFFF1D6, 0.85f)),
    ];

    public static Grenade[] Grenades => Assets.Shared(NewGrenades);

    /// <summary>The blast where a beam lands: a grenade with no casing and no fuse.</summary>
    public static Template InstaFrag => Assets.Shared(NewInstaFrag);

    /// <summary>
    /// The rocket is armed with its own blast radius, so its effect and panic distances follow
    /// RocketLifeCycle rather than GrenadeLife. It flies without gravity and with its rotation
    /// locked, and the glow at its tail is a separate child that BulletLookAtCam can turn without
    /// turning the hull.
    /// </summary>
    internal static Template Rocket()
    {
        var hull = new MeshBuilder()
            .Paint(GunParts.Iron)
            .Barrel(-0.7f, 0, 0.12f, y: 0)
            .Barrel(-0.75f, -0.45f, 0.24f, y: 0, flare: 0.1f)
            .Glow(Alarm)
            .Barrel(-0.1f, 0.4f, 0.2f, y: 0, flare: 0.02f);
        var flare = new MeshBuilder().Glow(Color.Hex(0xFFB020));
        using (flare.At(default, pitch: 90))
            flare.Disc(default, 0.34f, sides: 8);
        // A burst of 0 with a rate of 45 makes a steady trail out of what is otherwise a single
        // cloud. The Smoke child is turned by 180 degrees so that the puffs leave backwards.
        var smoke = WeaponEffects.Puffs(0, 0.8f, 2, 0.85f, Color.White, Color.Hex(0x8C847C));
        smoke.Rate = 45;
        var life = new RocketLifeCycle
        {
            shouldSpiral = true,
            spiralAmount = 0.5f,
            spiralFrameDelay = 2,
        };
        return Spawned("Rocket", Armed(life, RocketLifeCycle.BlastRadius), new() { maxLifeTime = 6 })
            .Model(hull.Build())
            .With(
                new Body
                {
                    UseGravity = false,
                    IsContinuous = true,
                    Locks = Locks.Rotation,
                },
                new SphereCollider { Radius = 0.18f }
            )
            .With(Speakers.InWorld(WeaponSounds.RocketMotor).Looping().PlayingOnEnable())
            .Child(new Template("Flare").At(0, 0, -0.95f).Model(flare.Build()).With(new BulletLookAtCam()))
            .Child(new Template("Smoke").At(0, 0, -1.5f).Turned(180).With(smoke));
    }

    /// <summary>
    /// The bomblet is built first because the cluster grenade holds its template. The ids 0 to 3
    /// match the positions in the returned array. Only the banana row is kept out of multiplayer.
    /// </summary>
    static Grenade[] NewGrenades()
    {
        var bomblet = Live("Bomblet", HandModels.Bomblet, new GrenadeLife { countDownTime = 2.2f });
        // Live hands Spawned blank details, so the id has to be set on the finished template.
        bomblet.Require<ProjectileDetails>().grenadeId = ClusterId;
        var cluster = new ClusterGrenade
        {
            countDownTime = 3, // as long as the fixed arc of a pad's throw
            maxNumberToSpawn = 4,
            spawnedNadeTemplate = bomblet,
        };
        var frag = new GrenadeLife { countDownTime = 2, shouldExtendArcPastFuse = true };
        var sticky = new StickyGrenade { countDownTime = 3, shouldExtendArcPastFuse = true };
        return
        [
            Row(0, "Frag", HandModels.Frag, Live("FragGrenade", HandModels.Frag, frag)),
            Row(
                1,
                "Sticky Grenade",
                HandModels.Sticky,
                Live("StickyGrenade", HandModels.Sticky, sticky).With(Speakers.InWorld(WeaponSounds.Squelch))
            ),
            Row(ClusterId, "Cluster Grenade", HandModels.Cluster, Live("ClusterGrenade", HandModels.Cluster, cluster)),
            Row(3, "Banana", HandModels.Banana, Bananas(), inMatches: false),
        ];
    }

    /// <summary>
    /// The display name is also the key for the unlock tag, so renaming a grenade here without
    /// changing Arsenal loses its tag. A name with no entry gets the default value instead of an
    /// exception. Both images and the pickup material come from the one model, and so cannot drift
    /// apart.
    /// </summary>
    static Grenade Row(int id, string name, WeaponModel model, Template template, bool inMatches = true) =>
        new()
        {
            id = id,
            displayName = name,
            unlockEventTag = Arsenal.GrenadeUnlockEventTags.GetValueOrDefault(name),
            shopImage = model.Icon,
            wheelImage = model.Icon,
            pickupMaterial = model.Pickup,
            grenadeTemplate = template,
            excludedFromMultiplayer = !inMatches,
        };

    /// <summary>A grenade that blinks and leaves a streak, so that nobody is surprised by it.</summary>
    static Template Live(string name, WeaponModel model, GrenadeLife life)
    {
        var streak = new TrailRenderer
        {
            Lifetime = 0.35f,
            StartWidth = 0.2f,
            EndWidth = 0.02f,
            StartColor = Alarm.WithAlpha(0.7f),
            EndColor = Alarm.WithAlpha(0),
        };
        // The shapes in Reach are drawn with an outer radius of at most 0.5, so a width of twice
        // the blast radius puts the outermost edge exactly at the blast's limit. With a blast
        // radius of 5, the rim's 0.5 lands 5 from the middle.
        var reach = new Template("Reach").Child(
            Reach.Select(mark =>
                new Template(mark.Name).With(
                    new Decal
                    {
                        Shape = mark.Shape,
                        Width = 2 * GrenadeLife.BlastRadius,
                        Length = 2 * GrenadeLife.BlastRadius,
                        Tint = mark.Tint,
                    }
                )
            )
        );
        // The ring is added inactive and handed to GrenadeWarning, which holds the reference
        // needed to show it. Taking it through the out variable ensures that the warning refers to
        // the child itself.
        return Spawned(name, Armed(life, GrenadeLife.BlastRadius), new())
            .Tumbling(model)
            .With(streak, new ClipPlayer(Blink) { PlaysOnEnable = true })
            .Child(new Template("Lamp").Model(Lamp), Heard(WeaponSounds.Pin))
            .Child(reach.Inactive(), out var ring)
            .With(new GrenadeWarning { ring = ring });
    }

    /// <summary>
    /// Painted white so that the decal's tint alone decides the colour; the same goes for Band.
    /// </summary>
    static Mesh Disc(float radius) => new MeshBuilder().Paint(Color.White).Disc(default, radius, sides: 48).Build();

    static Mesh Band(float inner, float outer) =>
        new MeshBuilder().Paint(Color.White).Ring(default, inner, outer, sides: 48).Build();

    /// <summary>
    /// Makes three bananas side by side, at x of -0.45, 0 and 0.45, inside a bunch. The same
    /// templates go into subBananas and into the children, so the bunch's script refers to its own
    /// children. They skip Spawned, and so have no NetIdentity of their own; only the bunch has
    /// one. Nothing here passes through Armed, so no blast or panic distance is set.
    /// </summary>
    static Template Bananas()
    {
        var bananas = Array.ConvertAll(
            [-1, 0, 1],
            side =>
                new Template("Banana")
                    .At(side * 0.45f, 0.45f, 0)
                    .Tagged(Tag.Projectile)
                    .OnLayer(Layer.Projectiles)
                    .Tumbling(HandModels.Banana)
                    .With(new ProjectileDetails(), new BananaLife { shouldInitRotate = true })
        );
        return Spawned("BananaBunch", new BananaBunch { subBananas = [.. bananas] }, new())
            .Tumbling(HandModels.Banana)
            .Child([.. bananas, Heard(WeaponSounds.Boing)]);
    }

    /// <summary>
    /// It skips Live, and with it the model, lamp, streak and ground ring. The collider is a
    /// trigger and gravity is off, so it neither falls nor pushes anything. The countdown is left
    /// at GrenadeLife's default.
    /// </summary>
    static Template NewInstaFrag() =>
        Spawned("InstaFrag", Armed(new GrenadeLife(), GrenadeLife.BlastRadius, Color.Hex(0x18B8FF)), new())
            .With(new Body { UseGravity = false }, new SphereCollider { Radius = 0.05f, IsTrigger = true });

    static Template Heard(Sound sound) => new Template("Sound").With(Speakers.InWorld(sound).PlayingOnEnable());

    /// <summary>
    /// Everything that goes through here gets the networked tag, the projectile layer and a
    /// NetIdentity. Callers must pass a life and details of their own, since both become components
    /// of this one template.
    /// </summary>
    static Template Spawned(string name, Explosive life, ProjectileDetails details) =>
        new Template(name).Tagged(Tag.NetProjectile).OnLayer(Layer.Projectiles).With(new NetIdentity(), details, life);

    /// <summary>A box rather than a ball, so that it stops near where it lands.</summary>
    static Template Tumbling(this Template thrown, WeaponModel model) =>
        thrown
            .Model(model.Whole)
            .With(new Body { AngularDrag = 2 }, new BoxCollider { Size = new(0.34f), Material = Casing });

    /// <summary>
    /// Changes the given life and returns that same object, so that it can be used inside an
    /// expression. Panic distances scale with the blast: a radius of 5 gives 40, or 20 in
    /// multiplayer.
    /// </summary>
    static Explosive Armed(Explosive life, float radius, Color? tint = null)
    {
        life.explosionAnimation = WeaponEffects.Explosion(radius, tint);
        life.panicRadius = 8 * radius;
        life.multiplayerPanicRadius = 4 * radius;
        return life;
    }
}
