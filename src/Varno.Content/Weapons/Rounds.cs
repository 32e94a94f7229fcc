/*
 * Builds the templates for bullets and arrows. Bullet and Arrow each choose a mesh, a colour and
 * flight details, and Round gives both the same body, colliders, trail and trigger script. A
 * shot's mesh trails behind its origin along -z. Round also completes the details it is given, so
 * each template needs a ProjectileDetails of its own.
 */
using Varno.Content.Kit;
using Varno.Content.Weapons.Models;
using Varno.Game.Weapons.Bullets;

namespace Varno.Content.Weapons;

/// <summary>The pooled projectiles. Streets are pale, so a bullet is a strong colour with a streak and a shadow.</summary>
static class Rounds
{
    public const float ArrowLength = 1.2f;
    const float Radius = 0.1f;

    /// <summary>Its tip is at the origin.</summary>
    public static Mesh ArrowMesh { get; } =
        new MeshBuilder()
            .Paint(GunParts.Walnut)
            .Barrel(-ArrowLength, -0.1f, 0.035f, y: 0)
            .Paint(GunParts.Steel)
            .Barrel(-0.22f, 0, 0.08f, y: 0, flare: 0.005f)
            .Glow(Color.Hex(0xFF2848))
            .Barrel(-ArrowLength, -0.85f, 0.13f, y: 0, flare: 0.035f)
            .Build("Arrow");

    /// <summary>
    /// The calibre sets the size of the slug and its trail together: 0.1 gives a trail 0.16 wide
    /// that narrows to 0.04. It leaves the sphere collider alone, which has the same Radius for
    /// every round. The second, paler sphere sits higher and gives the slug a bright top.
    /// </summary>
    public static Template Bullet(string name, Color color, float calibre, float lifetime)
    {
        var slug = new MeshBuilder()
            .Glow(color)
            .Sphere(new(0, 0, -calibre), new Vector3(calibre, calibre, calibre * 2.6f), sides: 6, bands: 4)
            .Glow(Color.Mix(color, Color.White, 0.85f))
            .Sphere(
                new(0, calibre * 0.45f, -calibre * 0.6f),
                new Vector3(0.62f, 0.7f, 1.6f) * calibre,
                sides: 6,
                bands: 3
            );
        return Round(name, slug.Build(), color, calibre * 1.6f, new() { maxLifeTime = lifetime }, falls: false);
    }

    /// <summary>
    /// Unlike a bullet, it falls and is set to stick where it hits, and it has a fixed life of 8
    /// seconds.
    /// </summary>
    public static Template Arrow()
    {
        var details = new ProjectileDetails { maxLifeTime = 8, shouldStickInCollision = true };
        return Round("Arrow", ArrowMesh, Color.Hex(0xFF2848), 0.14f, details, falls: true);
    }

    static Template Round(string name, Mesh mesh, Color color, float trailWidth, ProjectileDetails details, bool falls)
    {
        // Starts disabled, so the wider hit area does nothing until something enables it. The box
        // is referenced by extraRadius and also sits beside it on the child, so both must remain
        // the same object.
        var box = new BoxCollider
        {
            IsTrigger = true,
            Enabled = false,
            Size = new(0.3f),
        };
        details.extraRadius = new() { thisCol = box };
        details.shouldFaceRigidbodyDirection = true;
        var trail = new TrailRenderer
        {
            Lifetime = 0.12f,
            MinSpacing = 0.5f,
            StartWidth = trailWidth,
            EndWidth = trailWidth / 4,
            StartColor = color.WithAlpha(0.8f),
            EndColor = color.WithAlpha(0),
        };
        // The layer is set last and with children, so that the ExtraRadius child added just before
        // is on the projectile layer too.
        return new Template(name)
            .Model(mesh)
            .With(
                new Body
                {
                    IsKinematic = true,
                    IsContinuous = true,
                    UseGravity = falls,
                    Locks = Locks.Rotation,
                }
            )
            .With(new SphereCollider { Radius = Radius }, trail, details, new BasicBulletTrigger())
            .Child(new Template("ExtraRadius").With(new Body { IsKinematic = true }, box, details.extraRadius))
            .OnLayer(Layer.Projectiles, withChildren: true);
    }
}
