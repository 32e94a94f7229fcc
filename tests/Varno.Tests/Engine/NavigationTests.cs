namespace Varno.Tests.Engine;

public sealed class NavigationTests : IDisposable
{
    static readonly Vector3 West = new(-20, 0, 0);
    static readonly Vector3 UnderTheDeck = new(22, 0, 0);
    static readonly Vector3 OnTheDeck = new(22, 4, 0);
    static readonly Vector3 OnTheIsland = new(0, 0, 40);

    readonly Playtest game = new();

    public NavigationTests() => LoadYard();

    // A yard, split by a wall with one doorway; beyond it a ramp up to a deck; an island off the north side.
    void LoadYard(string name = "Yard", params Template[] more)
    {
        Catalogue.Current.AddScene(
            name,
            () =>
                [
                    .. more,
                    Box(new(0, -0.5f, 0), new(60, 1, 60)),
                    Box(new(0, 2, -15.75f), new(1, 4, 28.5f)),
                    Box(new(0, 2, 15.75f), new(1, 4, 28.5f)),
                    Box(new(22, 3.75f, 0), new(16, 0.5f, 30)),
                    Box(new(22, 1.76f, -19.9f), new(5, 0.5f, 10.8f)).Turned(0, pitch: -21.8f),
                    Box(new(-15, 3, -15), new(8, 6, 8)).Turned(30),
                    Box(new(0, -0.5f, 40), new(10, 1, 10)),
                    new Template("Door").With(new NavObstacle { Size = new(1, 4, 4) }).Inactive(),
                    new Template("Jump")
                        .With(
                            new NavLink
                            {
                                Start = new(-3, 0, 29),
                                End = new(-3, 0, 36),
                                IsTwoWay = false,
                            }
                        )
                        .Inactive(),
                    new Template("Lawn").At(-20, 0, 15).With(new NavCost { Size = new(8, 2, 8), Cost = 10 }),
                    new Template("Mesh").With<NavSurface>(),
                ]
        );
        game.Load(name);
    }

    public void Dispose() => game.Dispose();

    static Template Box(Vector3 at, Vector3 size) => new Template("Box").At(at).With(new BoxCollider { Size = size });

    static NavAgent AgentAt(Vector3 position) =>
        new Template("Agent").At(position).With(new NavAgent { Speed = 6 }).Instantiate().Require<NavAgent>();

    static void SwitchOn(string name) => Stage.Active.Roots.Single(root => root.Name == name).SetActive(true);

    /// <summary>A crate's room on the mesh: its box and the margin round it, as a job's cover has.</summary>
    static readonly Vector3 CrateRoom = new(3, 2, 2.2f);

    static Template Crate(Vector3 at, float yaw) =>
        new Template("Crate").At(at).Turned(yaw).With(new NavObstacle { Size = CrateRoom, Center = Vector3.Up });

    static bool IsInCrate(SceneObject crate, Vector3 point)
    {
        var local = crate.PointToLocal(point) - Vector3.Up;
        return MathF.Abs(local.X) < CrateRoom.X / 2 && MathF.Abs(local.Z) < CrateRoom.Z / 2 && MathF.Abs(local.Y) < 2;
    }

    /// <summary>The floors over the middle of each cell about a point, for all ground and for open ground.</summary>
    static List<string> FloorsAbout(Vector3 point)
    {
        const float reach = 4;
        List<string> found = [];
        List<Vector3> floors = [];
        // The yard's floor starts at -30 on both sides, and so do its cells.
        for (var z = Scalar.FloorToInt((point.Z - reach + 30) / 0.4f); z * 0.4f - 30 < point.Z + reach; z++)
        for (var x = Scalar.FloorToInt((point.X - reach + 30) / 0.4f); x * 0.4f - 30 < point.X + reach; x++)
        {
            var centre = new Vector3(x * 0.4f - 30 + 0.2f, point.Y, z * 0.4f - 30 + 0.2f);
            foreach (var areas in (ReadOnlySpan<NavAreas>)[NavAreas.All, NavAreas.Large])
            {
                Nav.FloorsOver(centre, floors, areas);
                found.AddRange(floors.Select(floor => $"{floor.X:0.0} {floor.Y:0.00} {floor.Z:0.0} {areas}"));
            }
        }
        return found;
    }

    // A crate put out once the mesh is baked, as a job puts out its cover, closes just what it would have closed had it
    // stood there at the bake: one walking across its place goes round it, and moved onto one who stands, it takes its
    // hole along and he walks out of it. Switched off, it leaves the ground as the bake found it. Each row puts it
    // elsewhere: square within a tile, turned across the seams by the wall's doorway, on the deck over the open ground,
    // which it leaves open.
    [Theory]
    [InlineData(-10, 0, 6, 0, -6, 0, 12)]
    [InlineData(-3.1f, 0, 3.3f, 30, -2.9f, 0, -4.2f)]
    [InlineData(20.7f, 4, 4.1f, 75, 24.1f, 4, -5.3f)]
    public void ALateCrateClosesWhatABakedOneWouldAndGivesItBack(
        float x,
        float y,
        float z,
        float yaw,
        float movedX,
        float movedY,
        float movedZ
    )
    {
        var (at, movedTo) = (new Vector3(x, y, z), new Vector3(movedX, movedY, movedZ));
        LoadYard($"Yard with a crate at {at}", Crate(at, yaw));
        var bakedHere = FloorsAbout(at);
        LoadYard($"Yard with a crate at {movedTo}", Crate(movedTo, yaw));
        var bakedThere = (Here: FloorsAbout(at), There: FloorsAbout(movedTo));
        game.Load("Yard");
        var open = FloorsAbout(at);
        Assert.NotEqual(bakedHere, open);

        var (from, to) = (at + Vector3.Back * 7, at + Vector3.Forward * 7);
        var walker = AgentAt(from);
        walker.SetDestination(to);
        game.RunFrames(3);
        var crate = Crate(at, yaw).Instantiate();
        game.RunFrames(1);
        Assert.Equal(bakedHere, FloorsAbout(at));
        var round = Nav.FindPath(from, to);
        Assert.Equal(PathStatus.Complete, round.Status);
        Assert.DoesNotContain(
            round
                .Corners.Zip(round.Corners.Skip(1))
                .SelectMany(leg => Enumerable.Range(0, 100).Select(i => Vector3.Mix(leg.First, leg.Second, i / 100f))),
            point => IsInCrate(crate, point)
        );
        var wasInCrate = false;
        game.FrameRan += () => wasInCrate |= IsInCrate(crate, walker.Position);
        game.RunUntil(() => !walker.HasPath, seconds: 6);
        Assert.False(wasInCrate, "The walker went through the crate.");
        Assert.Near(to, walker.Position, 0.2f);

        var stander = AgentAt(movedTo);
        var (longestStep, last) = (0f, stander.Position);
        game.FrameRan += () =>
        {
            longestStep = MathF.Max(longestStep, Vector3.Distance(last, stander.Position));
            last = stander.Position;
        };
        crate.Position = movedTo;
        game.RunFrames(1);
        Assert.Equal(bakedThere.Here, FloorsAbout(at));
        Assert.Equal(bakedThere.There, FloorsAbout(movedTo));
        game.Run(1.5f);
        Assert.False(IsInCrate(crate, stander.Position), $"{stander.Position} is in the crate.");
        Assert.True(Nav.Nearest(stander.Position, 0.05f, out _), $"{stander.Position} is off the mesh.");
        Assert.InRange(longestStep, 0, 0.25f);
        Assert.Equal(Vector3.Zero, stander.Velocity);

        crate.SetActive(false);
        game.RunFrames(1);
        Assert.Equal(open, FloorsAbout(at));
    }

    [Fact]
    public void QueriesTellStoreysApartFollowRampsAndKeepOutOfSolids()
    {
        Assert.True(Nav.Nearest(OnTheDeck + Vector3.Up, 2, out var deck));
        Assert.Near(OnTheDeck, deck);
        Assert.True(Nav.Nearest(UnderTheDeck + Vector3.Up, 2, out var ground));
        Assert.Near(UnderTheDeck, ground);
        Assert.True(
            Cast.Ray(new(22, 9, -19), Vector3.Down, out var onRamp) & Nav.Nearest(onRamp.Point, 1, out var ramp)
        );
        Assert.Near(onRamp.Point, ramp, 0.05f);
        Assert.False(Nav.Nearest(new(-15, 0, -15), 3, out _));
        Assert.False(Nav.Nearest(new(0, 0, 0), 1, out _, NavAreas.Large));

        Assert.True(Nav.ClosestEdge(new(-3, 0, 10), out var edge, out var inward));
        Assert.Near(new(-1.1f, 0, 10), edge, 0.25f);
        Assert.Near(Vector3.Left, inward);
    }

    [Fact]
    public void PathsArePulledTightAndAvoidDearGround()
    {
        Assert.Equal([West, UnderTheDeck], Nav.FindPath(West, UnderTheDeck).Corners);

        var bent = Nav.FindPath(new(-10, 0, 10), new(10, 0, 10));
        Assert.InRange(bent.Corners.Count, 3, 4);
        Assert.InRange(bent.Length, 26, 28.5f);

        Assert.InRange(Nav.FindPath(new(-20, 0, 5), new(-20, 0, 25)).Length, 22, 27);
    }

    [Fact]
    public void ObstaclesLinksAndMasksDecideWhatCanBeReached()
    {
        Assert.Equal(PathStatus.Invalid, Nav.FindPath(West, new(500, 0, 0)).Status);
        Assert.Equal(PathStatus.Partial, Nav.FindPath(West, UnderTheDeck, NavAreas.Large).Status);
        var shortOfTheIsland = Nav.FindPath(West, OnTheIsland);
        Assert.Equal(PathStatus.Partial, shortOfTheIsland.Status);
        Assert.InRange(shortOfTheIsland.Corners[^1].Z, 29, 30);

        SwitchOn("Jump");
        Assert.Equal(PathStatus.Complete, Nav.FindPath(West, OnTheIsland).Status);
        Assert.Equal(PathStatus.Partial, Nav.FindPath(OnTheIsland, West).Status);
        Assert.Equal(PathStatus.Partial, Nav.FindPath(West, OnTheIsland, NavAreas.Walkable).Status);

        SwitchOn("Door");
        Assert.Equal(PathStatus.Partial, Nav.FindPath(West, UnderTheDeck).Status);
    }

    // What each side of the wall can reach is known from the searches before its doorway is shut, and must be found
    // again as it shuts and opens: a search across then comes back short at the doorway, and once it opens again, at
    // the goal itself, over the jump to the island too. The yard's door was there at the bake, as a bus's doors are; a
    // crate put out later is cut in.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShutDoorwaySplitsTheYardAndOpenedJoinsItAgain(bool byALateCrate)
    {
        SwitchOn("Jump");
        (Vector3 From, Vector3 To)[] trips = [(West, UnderTheDeck), (UnderTheDeck, West), (UnderTheDeck, OnTheIsland)];
        List<(PathStatus Status, Vector3 End)> Across() =>
            [
                .. trips
                    .Select(trip => Nav.FindPath(trip.From, trip.To))
                    .Select(path => (path.Status, path.Corners.LastOrDefault())),
            ];
        var open = Across();
        Assert.All(open, trip => Assert.Equal(PathStatus.Complete, trip.Status));
        Assert.Equal(trips.Select(trip => trip.To), open.Select(trip => trip.End));

        var door = byALateCrate
            ? Crate(Vector3.Zero, yaw: 90).Instantiate()
            : Stage.Active.Roots.Single(root => root.Name == "Door");
        door.SetActive(true);
        game.RunFrames(1);
        var shut = Across();
        Assert.All(shut, trip => Assert.Equal(PathStatus.Partial, trip.Status));
        // By the doorway on the near side, where the wall or the crate's near side is nearest the goal.
        Assert.InRange(shut[0].End.X, -2, -0.5f);
        Assert.InRange(shut[1].End.X, 0.5f, 2);
        Assert.All(shut[..2], trip => Assert.InRange(trip.End.Z, -2, 2));
        Assert.Near(new Vector3(1.1f, 0, 29.5f), shut[2].End, 0.6f);

        door.SetActive(false);
        game.RunFrames(1);
        Assert.Equal(open, Across());
    }

    [Fact]
    public void AnAgentKeepsItsPathAtSpeedZeroWaitsAtALinkAndComesExactlyToRest()
    {
        SwitchOn("Jump");
        var agent = AgentAt(West + Vector3.Up);
        (agent.CrossesLinks, agent.Speed) = (false, 0);
        agent.SetPath(Nav.FindPath(West, OnTheIsland));
        game.Run(1);
        Assert.True(agent.HasPath);
        Assert.Near(West, agent.Position);

        agent.Speed = 6;
        game.RunUntil(() => agent.IsOnLink).Run(1);
        Assert.Near(agent.Link!.Value.Start, agent.Position, 0.7f);
        agent.CompleteLink();
        game.RunUntil(() => !agent.HasPath);

        Assert.Near(OnTheIsland, agent.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    // A script that carries somebody elsewhere writes the position of the agent's object or of one of its parents. One
    // that was walking goes on to its goal from the deck, down the ramp, rather than from where it was taken.
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AnAgentMovedByItsObjectOrItsParentGoesOnFromWhereItWasPut(bool byParent, bool walking)
    {
        var goal = UnderTheDeck + Vector3.Back * 8;
        var parent = SceneObject.Create("Carrier");
        var agent = AgentAt(West);
        agent.Object.SetParent(parent);
        if (walking)
            agent.SetDestination(goal);
        game.Run(1);

        var moved = byParent ? parent : agent.Object;
        moved.Position += OnTheDeck - agent.Position;
        game.Run(0.1f);
        Assert.True(agent.IsOnMesh);
        Assert.Near(OnTheDeck, agent.Position, 0.7f);

        if (!walking)
            agent.SetDestination(goal);
        game.RunUntil(() => !agent.HasPath, seconds: 15);
        Assert.Near(goal, agent.Position, 0.3f);
    }

    [Fact]
    public void WhatIsLeftOfAPathIsCopiedOverAnOldOneAndStaysAsItWasCopied()
    {
        var agent = AgentAt(West);
        agent.SetPath(Nav.FindPath(West, UnderTheDeck));
        game.Run(1);
        var kept = Nav.FindPath(OnTheIsland, West);

        var standing = agent.Position;
        agent.CopyPathTo(kept);
        Vector3[] copied = [.. kept.Corners];
        game.Run(1);

        Assert.Equal((PathStatus.Complete, 2), (kept.Status, copied.Length));
        Assert.Near(standing, copied[0], 0.1f);
        Assert.Near(UnderTheDeck, copied[1]);
        Assert.Equal(copied, kept.Corners);
    }

    [Fact]
    public void AgentsMeetingHeadOnPassWithoutWalkingThroughEachOther()
    {
        var (a, b) = (AgentAt(new(-25, 0, 0)), AgentAt(new(-5, 0, 0)));
        a.SetDestination(b.Position);
        b.SetDestination(a.Position);
        var nearest = float.MaxValue;
        game.FrameRan += () => nearest = MathF.Min(nearest, Vector3.Distance(a.Position, b.Position));

        game.RunUntil(() => !a.HasPath && !b.HasPath, seconds: 5);

        Assert.True(nearest > 0.9f, $"They came within {nearest}.");
    }

    [Fact]
    public void OneWhoseGoalIsBehindSomebodyStandingInADoorwaySqueezesPast()
    {
        var bystander = AgentAt(Vector3.Zero);
        bystander.Priority = 0;
        var walker = AgentAt(West);
        walker.SetDestination(new(0.8f, 0, 0));

        game.RunUntil(() => !walker.HasPath, seconds: 12);

        Assert.Near(Vector3.Zero, bystander.Position, 0.05f);
    }

    // Their timing once went by the count of every object made, the screens' included, so that one display more on
    // the screen changed when each agent looked ahead and which way two on one spot parted.
    [Fact]
    public void AgentsWalkAlikeHoweverManyOtherObjectsTheWorldHasMade()
    {
        var walked = Walk();
        game.Restart();
        LoadYard();
        for (var i = 0; i < 3; i++)
            SceneObject.Create("Display");
        Assert.Equal(walked, Walk());

        List<Vector3> Walk()
        {
            NavAgent[] agents = [AgentAt(West), AgentAt(West), AgentAt(West + Vector3.Back * 3)];
            foreach (var agent in agents)
                agent.SetDestination(OnTheDeck);
            game.Run(4);
            return [.. agents.Select(agent => agent.Position)];
        }
    }

    [Fact]
    public void AHundredAgentsGetThroughADoorwayAndUpAStoreyWithoutLeavingTheMesh()
    {
        var goals = Enumerable
            .Range(0, 100)
            .ToDictionary(
                i => AgentAt(new(-25 + i % 10 * 2, 0, -8 + i / 10 * 2)),
                i => new Vector3(15.5f + i % 10 * 1.4f, 4, -12 + i / 10 * 2.6f)
            );
        HashSet<NavAgent> arrived = [];
        game.FrameRan += () =>
        {
            foreach (var (agent, goal) in goals)
            {
                agent.SetDestination(goal);
                Assert.True(Nav.Nearest(agent.Position, 0.05f, out _));
                if (Vector3.Distance(agent.Position, goal) < 0.2f)
                    arrived.Add(agent);
            }
        };

        game.RunUntil(() => arrived.Count == goals.Count, seconds: 45);
    }

    // A block splits a floor, with a narrow pass to the south, where no spot is 1.6 m from an edge, and a broad one to
    // the north. An agent that finds the narrow ground dear goes the long way; one that finds all ground equally dear
    // goes as the others do.
    [Fact]
    public void AnAgentWeighsTheAreasByCostsOfItsOwn()
    {
        Catalogue.Current.AddScene(
            "Split",
            () =>
                [
                    Box(new(0, -0.5f, 0), new(40, 1, 30)),
                    Box(new(0, 2, -1.75f), new(2, 4, 21.5f)),
                    new Template("Mesh").With<NavSurface>(),
                ]
        );
        game.Load("Split");
        var (from, to) = (new Vector3(-10, 0, -10), new Vector3(10, 0, -10));
        var (plain, choosy, evenlyDear) = (AgentAt(from), AgentAt(from), AgentAt(from));
        choosy.SetAreaCost(0, 100);
        for (var area = 0; area < 10; area++)
            evenlyDear.SetAreaCost(area, 100);

        Assert.True(plain.SetDestination(to) & choosy.SetDestination(to) & evenlyDear.SetDestination(to));

        var plainWay = Corners(plain);
        Assert.All(plainWay[1..^1], corner => Assert.True(corner.Z < -12, $"{corner} is not in the narrow pass."));
        Assert.All(Corners(choosy)[1..^1], corner => Assert.True(corner.Z > 9, $"{corner} is not in the broad pass."));
        Assert.Equal(plainWay, Corners(evenlyDear));

        static Vector3[] Corners(NavAgent agent)
        {
            var path = new NavPath();
            agent.CopyPathTo(path);
            return [.. path.Corners];
        }
    }
}
