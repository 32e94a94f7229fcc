/*
 * Checks ray, line, sphere and capsule casts and sphere overlaps, first against shapes whose top
 * is known, then against rules for what a query may find, and last against the answers of single
 * colliders in a random crowd. The queries are asked without running a frame after a change, so
 * they must see moved, scaled and switched colliders at once.
 */
using static Varno.Tests.Engine.Physics.Rig;

namespace Varno.Tests.Engine.Physics;

public sealed class CastTests : IDisposable
{
    readonly Playtest game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The last figure is the height of the top at scale 2: half of 1 for box and sphere and half
    /// of 2 for the capsule, each doubled, and 0 for the flat sheet.
    /// </summary>
    [Theory]
    [InlineData("box", 1)]
    [InlineData("sphere", 1)]
    [InlineData("capsule", 2)]
    [InlineData("mesh", 0)]
    public void EveryCastFindsTheTopOfEveryScaledShape(string shape, float top)
    {
        Collider collider = shape switch
        {
            "box" => new BoxCollider(),
            "sphere" => new SphereCollider(),
            "capsule" => new CapsuleCollider(),
            _ => Sheet(1),
        };
        var thing = Place(new(400, 0, -300), collider);
        (thing.LocalScale, thing.Angles) = (new(2), new(0, 30, 0));
        var above = thing.Position.WithY(10);

        // The direction is three units long, yet the distance must come back in metres and not in
        // lengths of the direction.
        Assert.True(Cast.Ray(above, Vector3.Down * 3, out var ray));
        Assert.True(Cast.Sphere(above, 0.5f, Vector3.Down, out var ball));
        Assert.True(
            Cast.Capsule(above + Vector3.Left, above + Vector3.Right * 2, 0.25f, Vector3.Down, out var capsule)
        );

        // A sphere or capsule stops its radius short of the surface. For the box that makes 9, 8.5
        // and 8.75.
        Assert.Near(new(10 - top, 9.5f - top, 9.75f - top), new(ray.Distance, ball.Distance, capsule.Distance), 0.005f);
        // The capsule is left out, since lying along a flat top it has no single point of touch.
        Assert.All([ray, ball], hit => Assert.Near(above.WithY(top), hit.Point, 0.005f));
        Assert.All([ray, ball, capsule], hit => Assert.Near(Vector3.Up, hit.Normal, 0.01f));
        Assert.False(Cast.Line(above, above.WithY(top + 0.01f), out _));
        // A radius 0.01 short of the top finds nothing, and one 0.01 beyond finds the thing.
        Assert.Equal([0, 1], new[] { 9.99f, 10.01f }.Select(radius => Overlap.Sphere(above, radius - top).Count));

        List<Vector3> corners = [];
        thing.Require<Collider>().AppendTriangles(corners);
        var highest = corners.Chunk(3).MaxBy(triangle => triangle.Sum(corner => corner.Y))!;
        Assert.Equal(top, highest.Max(corner => corner.Y), 0.001f);
        // The corners must run so that the cross product points out of the shape, here upwards.
        Assert.True(Vector3.Cross(highest[1] - highest[0], highest[2] - highest[0]).Y > 0);
    }

    [Fact]
    public void CastsHeedMasksTriggersTheirStartAndChangesOfTheSameMoment()
    {
        Collider[] row = [.. Enumerable.Range(0, 4).Select(i => Block(new(0, 0, 5 * i), Vector3.One))];
        row[1].IsTrigger = true;
        row[3].Object.Layer = Layer.Player;

        // The first block holds the ray's start and so is not hit; the others must come nearest
        // first.
        Assert.Equal(row[1..], Cast.RayAll(default, Vector3.Forward, []).Select(hit => hit.Collider));
        Assert.Same(row[2], First(triggers: false));
        Assert.Same(row[3], First(Layer.Player));
        Assert.True(row[2].CastRay(new(default, Vector3.Forward), out var single) && single.Distance == 9.5f);
        Assert.False(Cast.Ray(default, Vector3.Zero, out _));
        row[1].Enabled = false;
        Assert.Same(row[2], First());
        row[3].Position = new(0, 0, 2);
        Assert.Same(row[3], First());

        static Collider First(LayerMask? mask = null, bool triggers = true)
        {
            Cast.Sphere(default, 0.1f, Vector3.Forward, out var hit, mask: mask, triggers: triggers);
            return hit.Collider;
        }
    }

    [Fact]
    public void InAShiftingCrowdQueriesAgreeWithAskingEachCollider()
    {
        var random = new Random(5);
        List<Collider> crowd = [];
        for (var i = 0; i < 300; i++)
        {
            var thing = Place(
                Anywhere(),
                i % 2 == 0 ? new BoxCollider { Size = new(1, 3, 6) } : new CapsuleCollider { Height = 5 }
            );
            thing.Angles = Anywhere() * 9;
            crowd.Add(thing.Require<Collider>());
        }

        // Each round moves one collider and toggles one, so the search structure is changed 300
        // times without being built afresh.
        for (var round = 0; round < 300; round++)
        {
            crowd[random.Next(crowd.Count)].Position = Anywhere();
            crowd[random.Next(crowd.Count)].Enabled ^= true;
            var ray = new Ray(Anywhere(), Anywhere());
            var present = crowd.FindAll(collider => collider.Enabled);

            // Min skips nulls and gives null if nothing is hit, which the line below matches with
            // a missed cast.
            var nearest = present.Min(collider => collider.CastRay(ray, out var one) ? one.Distance : (float?)null);
            Assert.Equal(nearest, Cast.Ray(ray, out var hit) ? hit.Distance : null);
            // The crowd is in order of creation, so sorting the overlap by Id lines both lists up.
            Assert.Equal(
                present.Where(collider => Vector3.Distance(collider.ClosestPoint(ray.Origin), ray.Origin) <= 6),
                Overlap.Sphere(ray.Origin, 6).OrderBy(collider => collider.Id)
            );
            // The sphere's radius is 1, so its centre less the normal is the point of touch, which
            // must lie on the collider.
            if (Cast.Sphere(ray.Origin, 1, ray.Direction, out hit))
                Assert.Near(ray.At(hit.Distance) - hit.Normal, hit.Collider.ClosestPoint(ray.At(hit.Distance)), 0.005f);
        }

        // Points fall within 20 of the origin on each axis; times 9 they serve as angles from -180
        // to 180.
        Vector3 Anywhere() =>
            new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 40 - new Vector3(20);
    }
}
