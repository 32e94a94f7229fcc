/*
 * Checks the built city against the plan it is laid out from. Most tests open the survey scene and
 * compare what CityLayout says about ground, cover, edges and nooks with what rays and overlap
 * queries meet there; others open the playable city and steer the player, on foot or on a bike,
 * through awkward corners. The last one needs no city and checks that a deferred mesh is built
 * late. Each test owns its game and disposes of it at the end, while the layout is shared. IsFloor
 * is the common probe for solid ground, and the fence and gap helpers serve the tests on narrow
 * passages.
 */
using Varno.Content.City;
using Varno.Content.City.Building;
using Varno.Dev.Playing;
using Varno.Dev.Scenes;
using Varno.Game;
using Varno.Game.Player.Bike;
using Varno.Game.Player.Movement;
using Varno.Game.Weapons;

namespace Varno.Tests.Content.City;

public class CityTests
{
    static readonly CityLayout Layout = CityPlan.Layout;

    [Fact]
    public void TheLandIsSolidWhereverItIsSeenAndTheOriginIsOutOfPlay()
    {
        using var game = Playtest.InScene(CitySurvey.Name);

        // Samples every second metre, starting one metre in from the map's west and south edges.
        // Where the layout gives no ground the point is skipped, so this proves that noted land is
        // solid, not that the rest is empty.
        for (var x = Places.Map.West + 1; x < Places.Map.East; x += 2)
        for (var z = Places.Map.South + 1; z < Places.Map.North; z += 2)
            if (Layout.GroundAt(x, z) is { } y)
                Assert.True(IsFloor(new(x, y, z)), $"There is a hole at {x}, {z}");
        Assert.False(Cast.Ray(Vector3.Up * 50, Vector3.Down, out _));
    }

    [Fact]
    public void TheRoadsAreLevelAndClearFromKerbToKerb()
    {
        using var game = Playtest.InScene(CitySurvey.Name);
        // Pairs each point with the next, the first being put again at the end to close the loop:
        // A, B, C give A-B, B-C and C-A. The Corso is added as one more leg.
        var legs = Places
            .BikeLoop.Zip([.. Places.BikeLoop.Skip(1), Places.BikeLoop[0]])
            .Append((Places.Corso[0], Places.Corso[1]));

        foreach (var (from, to) in legs)
        {
            var road = new Place(from, (to - from).Yaw);
            float length = Vector3.Distance(from, to);
            // The box is 4 m high and centred 2.05 m up, so its underside is 0.05 m above the road
            // and the road's own surface does not count as an obstacle.
            Assert.Empty(
                Overlap.Box(road.Offset(0, length / 2, up: 2.05f), new(11, 4, length), road.Rotation, triggers: false)
            );
            for (var along = 0.5f; along < length; along++)
                Assert.True(IsFloor(road.Offset(0, along)), $"The road is broken at {road.Offset(0, along)}");
        }
    }

    [Fact]
    public void WhatTheLayoutNotesIsReallyThere()
    {
        using var game = Playtest.InScene(CitySurvey.Name);

        // A tiny sphere 1 m above the foot must touch a solid on the layer that matches the
        // piece's height, so a full wall noted as low cover fails as surely as a missing one.
        Assert.All(
            Layout.Cover,
            piece =>
                Assert.Contains(
                    Overlap.Sphere(piece.Foot + Vector3.Up, 0.05f, triggers: false),
                    solid => solid.Object.Layer == (piece.IsLow ? Layer.LowWallCollider : Layer.WorldCollider)
                )
        );
        Assert.All(
            Layout.DropEdges,
            edge =>
            {
                // Probes on both sides of the edge's middle: floor on the inner side, none at the
                // same height on the outer side.
                var middle = (edge.From + edge.To) / 2;
                Assert.True(IsFloor(middle - edge.Outward / 2));
                Assert.False(IsFloor(middle + edge.Outward / 2));
            }
        );
        // The sphere reaches from 0.3 to 1.7 m above the spot, so it misses the floor and meets
        // whatever would stand in a person's way.
        Assert.All(
            Layout.OpenSpots(Places.Map, spacing: 5).Concat(Layout.Doorsteps.Select(step => step.Position)),
            spot => Assert.Empty(Overlap.Sphere(spot + Vector3.Up, 0.7f, triggers: false))
        );
    }

    [Fact]
    public void TheWalkBetweenAHouseAndTheEdgeIsWideEnoughForThePlayer()
    {
        using var game = Playtest.InScene(CitySurvey.Name);
        const float PlayerWidth = PlayerMovement.capsuleRadius * 2;
        var solids = Stage.FindAll<BoxCollider>().FindAll(solid => !solid.IsTrigger);
        var fences = solids.ConvertAll(solid => solid.Bounds).FindAll(IsFenceOverADrop);
        // Walls that one walks beside rather than round: houses, halls and landmarks, not posts, benches or stalls.
        var walls = solids
            .FindAll(solid => solid.Object.Layer == Layer.WorldCollider)
            .ConvertAll(solid => solid.Bounds)
            .FindAll(box => box.Size.Y >= 1.2f && MathF.Max(box.Size.X, box.Size.Z) >= 2.5f);
        // With no fence found the query below would have no pairs and the test would pass without
        // checking anything.
        Assert.NotEmpty(fences);

        // Compares only fences and walls that stand on the same level, within 0.1 m. Gaps up to
        // 0.01 m count as touching, since nobody can step into them; what is left must be at least
        // a player's width.
        var narrow = (
            from fence in fences
            from wall in walls
            where MathF.Abs(wall.Min.Y - fence.Min.Y) < 0.1f
            let gap = Gap(fence, wall)
            where gap > 0.01f && gap < PlayerWidth
            select $"{gap:0.00} m between the fence at {fence.Center} and the wall at {wall.Center}, {wall.Size} big"
        ).ToList();
        Assert.True(narrow.Count == 0, string.Join("\n", narrow));
    }

    [Fact]
    public void NoGapBetweenTwoSolidsIsTooNarrowForThePlayer()
    {
        using var game = Playtest.InCity();
        var capsule = game.Player.playerCapsule;
        // Keeps the enabled solids that block the player and stand still and upright. Whatever
        // belongs to a Body is left out, and so is anything tilted more than about 2.5 degrees, as
        // a footprint seen from above would not describe it. The order by west edge is what lets
        // the search below stop early.
        var feet = Stage
            .FindAll<BoxCollider>()
            .FindAll(solid =>
                !solid.IsTrigger
                && solid.Enabled
                && PlayerMovement.worldColliderAndLowWallLayerMask.Contains(solid.Object.Layer)
                && solid.GetInParents<Body>() == null
                && solid.Object.Up.Y > 0.999f
            )
            .ConvertAll(solid =>
                (Foot: new Footprint(solid.Object.PointToWorld(solid.Center), solid.Size, solid.Object.Rotation), solid)
            )
            .OrderBy(pair => pair.Foot.Min.X)
            .ToList();
        Assert.InRange(feet.Count, 2000, int.MaxValue);

        var narrow = new List<string>();
        // Since the footprints are sorted by their west edge, the inner loop can end at the first
        // one that starts more than a player's width past this one's east edge: those after it
        // start no nearer. Were the player 1 m wide, a box ending at x = 10 would be compared only
        // with boxes starting at 11 or less.
        for (var i = 0; i < feet.Count; i++)
        for (var j = i + 1; j < feet.Count && feet[j].Foot.Min.X <= feet[i].Foot.Max.X + capsule.Radius * 2; j++)
            if (
                NarrowGaps.NarrowGap(feet[i].Foot, feet[j].Foot, GroundAt, capsule.Radius * 2, capsule.Height)
                    is var (width, at)
                && !IsShut(at)
            )
                narrow.Add($"{width:0.00} m at {at}, between {Name(feet[i].solid)} and {Name(feet[j].solid)}");
        Assert.True(narrow.Count == 0, $"{narrow.Count} gaps:\n{string.Join("\n", narrow)}");
    }

    // Along the market's flats past the bunting's pole, and out of the corner by a bookcase in two bookshops.
    [Theory]
    [InlineData(-118.75f, -43, 0, 0)]
    [InlineData(146.4f, 121, 0, 270)]
    [InlineData(129.4f, 116, 180, 90)]
    public void APlayerWalkingIntoACornerByAWallWalksOutAlongIt(float x, float z, float into, float along)
    {
        using var game = Playtest.InCity();
        // Dropped in just above the ground, the player is pushed against the wall for 1.5 s, so
        // the walk along it starts from the corner and not from open floor.
        game.Place(new(x, Layout.GroundAt(x, z)!.Value + 0.1f, z)).Steer(Vector3.FromYaw(into)).Run(1.5f);
        var from = game.Player.Position;

        game.Steer(Vector3.FromYaw(along)).Run(1.5f).Steer(Vector3.Zero);

        // Only progress in the direction of the walk counts. A player caught in the corner would
        // score near 0, and sliding off sideways adds nothing.
        Assert.InRange(Vector3.Dot(game.Player.Position - from, Vector3.FromYaw(along)), 3, 6);
    }

    // Along a landing's water edge toward its stairs, on foot and on a bike from a standstill and with a run at it:
    // whoever keeps to the edge goes up the stairs to the street, and not into the canal or a corner beside them. Each
    // row starts 0.8 m in from the edge and ends on the street so many metres along it, past the stairs' top, where a
    // bike that leaves the top flying has come down.
    [Theory]
    [InlineData("the tea garden's", false, -50, 64.8f, 270, 23)]
    [InlineData("the tea garden's", true, -50, 64.8f, 270, 23)]
    [InlineData("the tea garden's", true, -44, 64.8f, 270, 29)]
    [InlineData("the Close's", true, 122, 64.8f, 90, 23)]
    [InlineData("the Stacks'", true, -100.8f, -38, 180, 23)]
    [InlineData("the Lido's", true, 60, -110.8f, 90, 23)]
    public void OneWhoKeepsToALandingsEdgeGoesUpItsStairs(
        string flight,
        bool onBike,
        float x,
        float z,
        float heading,
        float metres
    )
    {
        using var game = Playtest.InCity();
        var from = new Vector3(x, Places.LandingLevel + 0.1f, z);
        var along = Vector3.FromYaw(heading);
        if (onBike)
        {
            BikeSpawnManager.shared!.spawnBikeAtPosition(from, Quaternion.Euler(0, heading, 0));
            // The rider has to stand beside the bike to mount it, and on the landing rather than
            // in the water. Two metres to one side is tried first; if the ground there is not at
            // landing level, the other side is taken.
            var aside = Vector3.FromYaw(heading + 90) * 2;
            var landward = Layout.GroundAt(from.X + aside.X, from.Z + aside.Z) == Places.LandingLevel ? aside : -aside;
            game.Place(from + landward).Run(0.5f).Tap(Key.F).Run(0.2f);
            Assert.True(game.Player.onBike);
        }
        else
            game.Place(from);
        // Starts at infinity so that the first height read replaces it.
        var lowest = float.PositiveInfinity;

        game.RunUntil(
            () =>
            {
                // The height is noted inside the condition because that is polled as the game
                // runs: a dip into the canal is remembered even if the player is back up by the
                // end.
                lowest = MathF.Min(lowest, game.Player.Position.Y);
                game.Steer(along);
                return Vector3.Dot(game.Player.Position - from, along) > metres
                    && MathF.Abs(game.Player.Position.Y) < 0.3f;
            },
            seconds: 8
        );

        // Half a metre below the landing is allowed for; anything deeper means that the player
        // left the edge on the water side.
        Assert.True(lowest > Places.LandingLevel - 0.5f, $"{flight} flight: down to {lowest} on the way");
    }

    static string Name(BoxCollider solid) => $"{solid.Object.Path} {solid.Bounds.Center} {solid.Bounds.Size}";

    /// <summary>
    /// The point's Y is the world's Z. NarrowGaps takes this method to look up the ground around a
    /// gap.
    /// </summary>
    static float? GroundAt(Vector2 point) => Layout.GroundAt(point.X, point.Y);

    // Something stands in the middle of the gap, down where even a low solid would block it.
    static bool IsShut(Vector3 middle) =>
        Overlap.Sphere(middle + Vector3.Up * NarrowGaps.Lip, 0.05f, triggers: false).Count > 0;

    /// <summary>A parapet or railing along the top of a drop, to the water or to lower ground.</summary>
    static bool IsFenceOverADrop(Bounds box)
    {
        // Tells a fence by its shape first: 0.9 to 1.3 m high and no more than 0.8 m thick.
        if (box.Size.Y is < 0.9f or > 1.3f || MathF.Min(box.Size.X, box.Size.Z) > 0.8f)
            return false;
        // The thinner side gives the direction across the fence, and the probes land half a metre
        // beyond its faces. A fence 0.4 m thick is probed 0.2 + 0.5 = 0.7 m from its centre.
        var across = box.Size.X < box.Size.Z ? Vector3.Right : Vector3.Forward;
        var beyond = across * (MathF.Min(box.Size.X, box.Size.Z) / 2 + 0.5f);
        bool IsFoot(Vector3 point) => Layout.GroundAt(point.X, point.Z) is { } y && MathF.Abs(y - box.Min.Y) < 0.1f;
        // Where the layout has no ground the sea's level stands in, so open water counts as a
        // drop. The drop must be more than 1 m below the fence's base.
        bool IsBelow(Vector3 point) => (Layout.GroundAt(point.X, point.Z) ?? Places.SeaLevel) < box.Min.Y - 1;
        // The drop may lie on either side, so both ways round are tried.
        return (IsFoot(box.Center + beyond) && IsBelow(box.Center - beyond))
            || (IsBelow(box.Center + beyond) && IsFoot(box.Center - beyond));
    }

    /// <summary>How far apart two boxes are, seen from above.</summary>
    static float Gap(Bounds a, Bounds b)
    {
        // On each axis one of the two differences is the distance between the boxes, and both are
        // negative where they overlap, which the outer Max turns into 0. Spans 0 to 2 and 5 to 6
        // give max(-6, 3) = 3; with 4 on the other axis the gap is 5.
        float dx = MathF.Max(0, MathF.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X));
        float dz = MathF.Max(0, MathF.Max(a.Min.Z - b.Max.Z, b.Min.Z - a.Max.Z));
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    [Theory]
    [InlineData(-84, 111, 0)]
    [InlineData(-182, -64, 90)]
    public void AGatewayRoofStopsShotsAndPeopleWalkUnderIt(float x, float z, float yaw)
    {
        using var game = Playtest.InScene(CitySurvey.Name);
        var gate = new Place(new(x, Layout.GroundAt(x, z)!.Value, z), yaw);

        // Under the eaves from the front, along the ridge from the side, and down from high above.
        (Vector3 From, Vector3 At)[] shots =
        [
            (gate.Offset(0, -8, 6.2f), gate.Offset(0, 0, 6.2f)),
            (gate.Offset(-10, 0, 7.2f), gate.Offset(0, 0, 7.2f)),
            (gate.Offset(0.5f, 0.5f, 20), gate.Offset(0.5f, 0.5f, 0)),
        ];
        foreach (var (from, at) in shots)
        {
            Assert.True(Cast.Line(from, at, out var hit, WeaponLayers.Walls, triggers: false), $"A shot at {at}");
            // The height of the hit tells the roof from anything else: without a roof the shot
            // from above would go on to the ground, near 0, and fail here.
            Assert.InRange(hit.Point.Y - gate.Position.Y, 4.5f, 8);
        }
        // The layout and the navigation are asked separately, as the plan may call the ground free
        // while something built there blocks the way.
        Assert.True(Layout.IsClear(gate.Position, 1), "The ground under the roof is taken");
        Assert.True(Nav.IsClear(gate.Offset(0, -4), gate.Offset(0, 4), out _), "The way under the roof is blocked");
    }

    [Fact]
    public void EveryDistrictHasItsShareOfHidingPlaces()
    {
        Assert.InRange(Layout.Nooks.Count, 60, int.MaxValue);
        // Besides the total of 60, each district needs its own six nooks and exactly one secret
        // room, so a crowded district cannot make up for an empty one. Its centre must also lie in
        // the zone it is listed under.
        Assert.All(
            Places.Districts,
            district =>
            {
                Assert.Equal(district.Zone, Places.ZoneAt(district.Centre.Position));
                Assert.Single(Layout.SecretRooms, room => district.Bounds.Contains(room.Floor.Centre));
                Assert.InRange(Layout.Nooks.Count(district.Bounds.Contains), 6, int.MaxValue);
            }
        );
    }

    [Fact]
    public void ADeferredMeshIsBuiltOnceAndOnlyWhenItsTrianglesAreWanted()
    {
        using var game = new Playtest();
        var builds = 0;
        // The bounds are given up front, so the mesh has a size before its builder has run.
        var mesh = Mesh.Deferred(
            Bounds.Around(Vector3.Zero, Vector3.One),
            () =>
            {
                builds++;
                return new Varno.Content.Kit.MeshBuilder().Floor(Vector3.Zero, Vector2.One).Build();
            }
        );
        new Template("Floor").Model(mesh).Instantiate();
        new Template("Camera").At(0, 0, -5).With(new Camera { IsMain = true }).Instantiate();

        game.RunFrames(2);

        // Two frames with a camera and the model in the scene must not have called the builder.
        Assert.Equal(0, builds);
        // The tuple is read from left to right: TriangleCount sets off the build, Vertices must
        // reuse it, and builds is read last, so it shows 1 only if the second request did not
        // build again.
        Assert.Equal((2, 4, 1), (mesh.TriangleCount, mesh.Vertices.Length, builds));
    }

    /// <summary>
    /// The ray starts 0.05 m above the point and is 0.1 m long, so a floor counts only within 0.05
    /// m of the height asked for. All hits are looked through, because an untagged collider may be
    /// met before the tagged one.
    /// </summary>
    static bool IsFloor(Vector3 point) =>
        Cast.RayAll(point + Vector3.Up * 0.05f, Vector3.Down, [], 0.1f, Layer.WorldCollider)
            .Exists(hit => hit.Object.HasTag(Tag.WorldCollider));
}
