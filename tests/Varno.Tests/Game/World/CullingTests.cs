/*
 * Plays the city and checks what is hidden, faded or kept moving as the player and his aim change
 * place. Most tests share one pattern: place the player or aim, run the game for long enough to
 * let a change finish, then read a renderer's Enabled flag or its tint's alpha, where 1 is solid.
 * The low-memory test instead sets the host's memory before the city starts, and the branch test
 * builds its own small grove. Scene objects are picked by distance to a known place, so moving
 * scenery in the city can make a test watch a different object.
 */
using Varno.Content.City;
using Varno.Game.Player.Aiming;
using Varno.Game.World.Culling;
using Varno.Game.World.Traffic;

namespace Varno.Tests.Game.World;

public sealed class CullingTests
{
    static AreaCullingController Culling => AreaCullingController.shared!;
    /// <summary>
    /// Counts the flags the controller keeps; whether the scenery is really off is checked apart,
    /// through SceneryOf.
    /// </summary>
    static int AreasOn => Culling.allAreas.Count(area => area.currentlyVisible);

    /// <summary>
    /// Measures to the first sphere marker alone, so an area needs at least one marker to be looked
    /// up here.
    /// </summary>
    static CulledArea AreaAt(Place place) =>
        Culling.allAreas.MinBy(area => Vector3.Distance(area.sphereMarkers[0].Position, place.Position))!;

    /// <summary>
    /// Inactive children are searched too, or the renderer of an area that is switched off could
    /// not be found.
    /// </summary>
    static MeshRenderer SceneryOf(CulledArea area) => area.GetInChildren<MeshRenderer>(includeInactive: true)!;

    [Fact]
    public void FarAreasGoOffAndComeBackForThePlayerOrAnObserver()
    {
        using var game = Playtest.InCity();
        var far = AreaAt(Places.Graveyard);
        game.Run(45);
        Assert.False(SceneryOf(far).IsRunning);
        // The lower bound keeps the test from passing when the whole city has gone dark.
        Assert.InRange(AreasOn, 4, Culling.allAreas.Length / 3);

        Culling.addObserverRequiringAllShown(game.Player);
        game.Run(5);
        Assert.Equal(Culling.allAreas.Length, AreasOn);
        Culling.removeObserverRequiringAllShown(game.Player);
        // No frame is run after the observer is removed, so the removal itself has to switch the
        // far area off again.
        Assert.False(far.currentlyVisible);

        game.Place(Places.Graveyard.Position);
        Assert.True(SceneryOf(far).IsRunning);
    }

    [Fact]
    public void WithLittleMemoryMeshesAreStreamedAndAStandInShowsTheWholeCity()
    {
        using var game = new Playtest();
        Host.MemoryMegabytes = 2000;
        game.Start(CityScene.Name).Run(1);
        var scenery = SceneryOf(AreaAt(Places.Start));
        var (mesh, bus) = (scenery.Mesh!, Stage.Find("Bus")!.Require<MeshRenderer>());

        // The second round starts before the first has been taken down.
        for (var round = 0; round < 2; round++)
        {
            Culling.addObserverRequiringAllShown(game.Player);
            Assert.True(
                Culling.showingVoxels && AreasOn == 0 && scenery.Mesh == null && !mesh.IsLoaded && bus.Material != null
            );
            Culling.removeObserverRequiringAllShown(game.Player);
            Assert.True(Culling.showingVoxels && MaterialMap.Instance!.isLoading);
        }

        game.RunUntil(() => !Culling.showingVoxels, seconds: 1).Run(5);
        Assert.True(scenery.Mesh == mesh && mesh.IsLoaded && bus.Material == null);
    }

    [Fact]
    public void ARoofLiftsWhileThePlayerIsInOrAimsInAndATreeFadesWhileItHidesThePlayer()
    {
        using var game = Playtest.InCity();
        var roof = Stage
            .FindAll<RoofLiftCollider>()
            .MinBy(each => Vector3.Distance(each.Position, Places.Apartment.Position))!;
        var shell = roof.roofAnimatorToLift.GetInChildren<MeshRenderer>()!;
        // In the doorway only the edge of his body is in, and stepping in from there brings no new enter.
        game.Place(Places.ApartmentDoor.Position).Run(1.5f);
        // A disabled shell means the roof has been lifted out of view.
        Assert.False(shell.Enabled);
        game.Place(Places.Apartment.Position).Run(1);
        Assert.False(shell.Enabled);

        game.Place(Places.OutsideApartment.Position).Run(2);
        Assert.True(shell.Enabled);
        // The player stays outside and only his aim goes in, which has to lift the roof as well.
        game.Arm("pistol").AimAt(Places.Apartment.Position, 1);
        Assert.False(shell.Enabled);
        game.StopAiming().Run(0.5f);
        // Half a second after the aim ends the roof is still up, and by two seconds it is back, so
        // a brief lapse in aiming does not drop it at once.
        Assert.True(roof.isLifted);
        game.Run(1.5f);
        Assert.True(shell.Enabled);

        game.Place(Places.FountainSquare.Position);
        var tree = Stage
            .FindAll<TreeScript>()
            .Where(each => each.Object.Name == "Tree")
            .MinBy(each => Vector3.Distance(each.Position, game.Player.Position))!;
        // Follows the camera's view from the middle of the tree to the ground behind it. A player
        // placed at that point is covered by the tree on screen.
        Assert.True(
            Cast.Ray(
                tree.Require<Collider>().Bounds.Center,
                Camera.Main!.Object.Forward,
                out var behind,
                mask: Layer.WorldCollider
            )
        );
        game.Place(behind.Point).Run(1.5f);
        // The apartment's shell is read again to show that the tree's fading leaves a roof
        // elsewhere solid.
        Assert.True(shell.Enabled && shell.Tint.A > 0.99f);
        Assert.Equal(0.1, tree.treeRenderer.Tint.A, 0.01);
        Assert.False(tree.treeRenderer.FadesAsOnePane);

        game.Place(Places.FountainSquare.Position).Run(1);
        Assert.Equal(1, tree.treeRenderer.Tint.A);
    }

    /// <summary>
    /// The first value only labels the case; x and z choose the prop that is to stand in the way.
    /// </summary>
    [Theory]
    [InlineData("the crane's jib", 154, -208)]
    [InlineData("the pipe gantry", 178, -186)]
    [InlineData("the lorry", 194, -184)]
    public void ATallPropOfTheDocksFadesWhileItHidesThePlayerAndTheOthersStaySolid(string _, float x, float z)
    {
        using var game = Playtest.InCity().Place(Places.FactoryGate.Position).Run(1);
        var props = Stage.FindAll<TreeScript>().Where(each => each.Object.Name == "TallProp").ToList();
        // Height is dropped on both sides, so a prop is matched by where it stands on the ground,
        // whatever the height of its own position.
        TreeScript NearestTo(Vector3 point) => props.MinBy(each => Vector3.Distance(each.Position.Flat, point.Flat))!;
        var inTheWay = NearestTo(new(x, 0, z));
        // Four props are watched and the one under test is taken out by comparing the objects
        // found. The one at (174, -208) has no case of its own and is expected to stay solid
        // throughout.
        var others = new[] { (154, -208), (174, -208), (178, -186), (194, -184) }
            .Select(other => NearestTo(new(other.Item1, 0, other.Item2)))
            .Where(other => other != inTheWay)
            .ToList();
        Assert.All(props, each => Assert.Equal(1, each.treeRenderer.Tint.A));

        // Where the camera looks through the prop's highest part to the ground, a person's radius clear of it.
        var box = inTheWay.Object.GetAll<BoxCollider>().MaxBy(each => each.Bounds.Center.Y)!.Bounds;
        var sight = Camera.Main!.Object.Forward;
        Assert.True(Cast.Ray(box.Center, sight, out var behind, mask: Layer.WorldCollider, triggers: false));
        var spot = behind.Point;
        // The ground point may lie inside or against the prop, so it is moved along the view in
        // steps of 0.1 until a point 1 above it is outside the box grown by 0.7. With 0.35 left to
        // go, that takes four steps. The direction is level and fixed, so the prop stays between
        // camera and player.
        while (box.Grown(0.7f).Contains(spot + Vector3.Up))
            spot += sight.Flat.Normalized * 0.1f;
        game.Place(spot).Run(1);
        Assert.True(inTheWay.treeRenderer.FadesAsOnePane);
        Assert.InRange(inTheWay.treeRenderer.Tint.A, 0.3f, 0.5f); // the player shows through a thing still seen
        Assert.All(others, other => Assert.Equal(1, other.treeRenderer.Tint.A));

        game.Place(Places.FactoryGate.Position).Run(1);
        Assert.All(props, each => Assert.Equal(1, each.treeRenderer.Tint.A));
    }

    /// <summary>A water tank at a lane crossing of the sea platform, with the player south-east of it.</summary>
    [Fact]
    public void ATallPropThatStopsTheShotOrStandsBesideTheLineOfFireStaysInSight()
    {
        // The foot is the tank's place on the ground, used to find it and to work out the aim.
        var (foot, stand) = (new Vector3(232, 0, -240), new Vector3(239.5f, 0, -252));
        using var game = Playtest.InCity().Place(stand).Run(1);
        var tank = Stage
            .FindAll<TreeScript>()
            .Where(each => each.Object.Name == "TallProp")
            .MinBy(each => Vector3.Distance(each.Position.Flat, foot))!;
        var cursor = MouseCursorScript.shared!;

        // Mirrors the player's place through the tank: (232, -240) plus (-7.5, 12) gives (224.5,
        // -228) in x and z, so the line of fire runs straight into the tank and the cursor reports
        // it obstructed.
        game.Arm("rifle").AimAt(foot + (foot - stand) + Vector3.Up * 1.2f, 1.5f);
        Assert.True(cursor.isObstructed);
        Assert.Equal(1, tank.treeRenderer.Tint.A);

        // This line passes x 237.75 when level with the tank at z -240, 5.75 to its side, so the
        // shot is free and the tank has no reason to fade.
        game.AimAt(new Vector3(236, 1.2f, -228), 1.5f);
        Assert.False(cursor.isObstructed);
        Assert.Equal(1, tank.treeRenderer.Tint.A);
    }

    /// <summary>
    /// In the cathedral's chancel, where the wave men take cover: aimed from the nave at the steps, the organ beyond the
    /// mark and the statue beside the line hide none of it from the camera, and stay.
    /// </summary>
    [Fact]
    public void InTheChancelTheOrganAndStatuesStayInSightBeyondTheLineOfFire()
    {
        using var game = Playtest.InCity().Place(new Vector3(84, 3, 194)).Run(1);
        var props = Stage.FindAll<TreeScript>().Where(each => each.Object.Name == "TallProp").ToList();
        TreeScript NearestTo(float x, float z) =>
            props.MinBy(each => Vector3.Distance(each.Position.Flat, new(x, 0, z)))!;
        var (organ, statue) = (NearestTo(80, 214.2f), NearestTo(94, 212));
        var cursor = MouseCursorScript.shared!;

        // The mark at z 207 lies short of both the statue at 212 and the organ at 214.2, so
        // neither can stop the shot.
        game.Arm("rifle").AimAt(new Vector3(85, 4.2f, 207), 1.5f);
        Assert.False(cursor.isObstructed);
        Assert.Equal(1, organ.treeRenderer.Tint.A);
        Assert.Equal(1, statue.treeRenderer.Tint.A);
    }

    /// <summary>Leaves are cleared for a good way about the line: a tree just beyond the point aimed at fades.</summary>
    [Fact]
    public void ATreeBeyondThePointAimedAtFadesItsLeaves()
    {
        using var game = Playtest.InCity().Place(Places.FountainSquare.Position).Run(1);
        var tree = Stage
            .FindAll<TreeScript>()
            .Where(each => each.Object.Name == "Tree")
            .MinBy(each => Vector3.Distance(each.Position, game.Player.Position))!;
        // Five back towards the camera along its level view, which puts the mark in front of the
        // tree and the tree beyond it.
        var nearer = Vector3.Normalize(Camera.Main!.Object.Forward.Flat) * -5;

        game.Arm("pistol").AimAt(tree.Position.Flat + nearer + new Vector3(0, 0.1f, 0), 1.5f);

        Assert.Equal(0.1, tree.treeRenderer.Tint.A, 0.01);
    }

    /// <summary>
    /// The branch is a sibling of the tree and 20 away from it, so neither hierarchy nor distance
    /// ties them together. Only the TreePart's mainTree can lead from the collider that was hit to
    /// the leaves that fade.
    /// </summary>
    [Fact]
    public void ABranchThatStandsApartFadesItsOwnTree()
    {
        using var game = Playtest.Booted();
        var leaves = new MeshRenderer { Material = new() };
        var tree = new TreeScript { treeRenderer = leaves };
        var branch = new BoxCollider();
        var grove = new Template("Grove")
            .Child(
                new Template("Tree").With(leaves).With(tree),
                new Template("Branch").At(20, 0, 0).With(branch).With(new TreePart { mainTree = tree })
            )
            .Instantiate();
        var placed = grove.At("Branch").Require<BoxCollider>();

        var crown = grove.At("Tree").Require<TreeScript>().treeRenderer;
        TreeScript.HideAll([new Hit(placed, placed.Position, Vector3.Up, 0)]);
        game.Run(0.4f);
        Assert.Equal(0.1, crown.Tint.A, 0.01);

        // With no further hit the leaves are on their way back after 0.2 s. A hit at that moment
        // does not turn them round: 0.15 s later they are solid.
        game.Run(0.2f);
        Assert.InRange(crown.Tint.A, 0.2f, 0.9f);
        TreeScript.HideAll([new Hit(placed, placed.Position, Vector3.Up, 0)]);
        game.Run(0.15f);
        Assert.Equal(1, crown.Tint.A);
    }

    [Fact]
    public void TheBigWheelTurnsInViewKeepsItsCarsUprightAndStopsPausedOrOutOfView()
    {
        using var game = Playtest.InCity();
        // Picks the turner whose body has the most children, which is the one with the hanging
        // cars.
        var turner = Stage.Find("Turners")!.Children.MaxBy(each => each.Find("Tilt/Wheel/Body")!.Children.Count())!;
        var (wheel, car) = (turner.At("Tilt/Wheel"), turner.At("Tilt/Wheel/Body/Hanger 0"));

        game.Place(turner.Position with { Y = 0, Z = turner.Position.Z - 14 }).Run(1);
        var (turned, carAt) = (wheel.LocalRotation, car.Position);
        game.Run(2);
        Assert.True(Quaternion.Angle(turned, wheel.LocalRotation) > 10);
        Assert.True(Vector3.Distance(carAt, car.Position) > 1);
        // The car travels with the wheel while its own up stays vertical, so the hanger must turn
        // against the wheel.
        Assert.True(Vector3.Dot(car.Up, Vector3.Up) > 0.999f);

        game.Tap(Key.Escape).Run(0.5f);
        // Read again half a second after the pause key, so movement from before the pause took
        // hold is not counted.
        turned = wheel.LocalRotation;
        game.Run(2);
        Assert.Equal(turned, wheel.LocalRotation);
        // Ends the pause; otherwise the wheel would stand still at the graveyard for the wrong
        // reason.
        game.Tap(Key.Escape);

        game.Place(Places.Graveyard.Position).Run(1);
        turned = wheel.LocalRotation;
        game.Run(2);
        Assert.Equal(turned, wheel.LocalRotation);
    }

    [Fact]
    public void BoatsRunOnlyOnTheCanalInSightAndTheBusStopsAndGoesOn()
    {
        using var game = Playtest.InCity();
        game.Place(Places.FountainSquare.Position).Run(1);
        // Order matters here: the first line must be on and the second off as seen from this
        // square.
        Assert.Equal([true, false], TrafficController.shared!.vehicleLines.Select(line => line.isEnabled));

        var bus = Stage.Find("Bus")!.Require<Animator>();
        game.RunUntil(() => bus.StateName == "Waiting", seconds: 110).Run(1);
        // No walkable point is left within 1 of the waiting bus, so it has to block the ground it
        // stands on.
        Assert.False(Nav.Nearest(bus.Position, 1, out _));
        game.RunUntil(() => bus.StateName == "Lap", seconds: 7);
    }
}
