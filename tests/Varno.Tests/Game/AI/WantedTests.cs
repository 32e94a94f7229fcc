/*
 * Runs the game in the city or the range scene and checks how points for crimes turn into stars,
 * response teams and, in the end, the player's release. Points come from shooting officers or
 * straight from addWantedPoints. AwaitTeam then waits until the guards have landed, and the tests
 * down them, hide from them or respawn. The outcome is read from WantedSystem.shared, so a game
 * must be running before Wanted or Stars is used. Each test starts its own Playtest and disposes
 * of it at the end.
 */
using Varno.Content.Agents;
using Varno.Content.City;
using Varno.Dev.Scenes.Range;
using Varno.Game.AI.Enforcers;
using Varno.Game.Characters;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Missions;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Police;
using Varno.Game.Rivals.Tanks;
using Varno.Game.Rivals.Targets;
using Varno.Game.Rivals.Wanted;
using Varno.Game.World;

namespace Varno.Tests.Game.AI;

public class WantedTests
{
    static WantedSystem Wanted => WantedSystem.shared!;
    /// <summary>
    /// Counts the star objects under copStarParent, so the tests check what is displayed and not a
    /// number kept beside it.
    /// </summary>
    static int Stars => Wanted.copStarParent.Children.Count;

    /// <summary>
    /// Waits up to 12 seconds for a team, then until none of its guards is falling. The result is a
    /// copy of the guard list, so a caller can still ask about these guards after the team has gone
    /// or been replaced. God mode is left on for the rest of the test.
    /// </summary>
    static List<AgentEnforcerPathing> AwaitTeam(Playtest game)
    {
        PlayerReactions.current!.godMode = true;
        game.RunUntil(() => Wanted.currentResponseTeam != null, 12);
        var guards = Wanted.currentResponseTeam!.guards.ToList<AgentEnforcerPathing>();
        game.RunUntil(() => guards.TrueForAll(guard => !guard.isFalling));
        return guards;
    }

    /// <summary>
    /// Shoots down one officer, with the weapon the caller has already armed. The line is sampled
    /// at each metre from 0 to 9, one past the officer at 8, and a civilian within 2.5 metres of a
    /// sample delays the spawn.
    /// </summary>
    static void ShootAnOfficer(Playtest game)
    {
        const int OfficerAhead = 8; // metres
        // A passer-by in the line of fire would add points of their own; the officer stops the shot.
        bool IsInTheWay(AgentReactions civilian) =>
            Enumerable
                .Range(0, OfficerAhead + 2)
                .Any(metres => Vector3.Distance(civilian.Position, game.Ahead(metres)) < 2.5f);
        game.RunUntil(() => !Stage.FindAll<AgentReactions>().Any(IsInTheWay), 60);
        var officer = game.Spawn(Agents.Police, game.Ahead(OfficerAhead), heading: 0);
        game.AimAt(officer).Fire().RunUntil(() => officer.isRagdolling, 2).RunFrames(2);
    }

    // One officer is not enough to bring the police, and nothing else said that the killing counted.
    [Fact]
    public void AKillThatBringsNoPoliceYetFillsTheirBarWhichEmptiesAgain()
    {
        using var game = Playtest.InCity().Arm("pistol").Place(Places.DropOff.Position, heading: 90).Run(2);
        var heat = Stage.Find("PoliceAttention")!;
        Assert.Equal(0, heat.Require<CanvasGroup>().Alpha);

        ShootAnOfficer(game);
        Assert.Equal(1, heat.Require<CanvasGroup>().Alpha);
        // The bar counts up to 21. The tolerance lets one point drain before the reading: 14 / 21
        // is 0.667, only 0.048 below 15 / 21.
        Assert.Equal(15 / 21f, heat.Require<WantedHeat>().fill.Fill, tolerance: 0.05f);

        // The wait in seconds is the number of points that brings the police, plus one, so a bar
        // short of that number is empty by the end if it loses a point each second.
        game.StopAiming().Run(WantedSystem.PointsForPolice + 1);
        Assert.Equal(0, heat.Require<CanvasGroup>().Alpha);
    }

    [Fact]
    public void ShootingTwoOfficersBringsATeamThatGivesUpOnceItHasLostThePlayer()
    {
        using var game = Playtest.InCity().Arm("pistol").Place(Places.DropOff.Position, heading: 90).Run(2);

        ShootAnOfficer(game);
        // One officer leaves 14 or 15 points, below the threshold; the second takes the sum to
        // about 29 and past it.
        Assert.InRange(Wanted.wantedLevel, 14, 15);
        Assert.False(Wanted.isWanted);
        ShootAnOfficer(game);
        Assert.Equal((true, 1, "LVL 1"), (Wanted.isWanted, Stars, Wanted.copDropNotificationText.Text));

        PlayerReactions.current!.godMode = true;
        game.StopAiming().GoTo(Places.MarketSquare.Position);
        var team = AwaitTeam(game);
        Assert.Equal(2, team.Count);
        // The police are the faster, so whether a run shakes them off is luck.
        game.Run(3);
        Assert.True(Wanted.isWanted);
        // Place moves him at once, so the escape no longer hangs on how the chase went.
        game.Place(Places.Graveyard.Position);
        game.RunUntil(() => !Wanted.isWanted, 30).Run(1);
        Assert.Equal((0, 0, false), (Wanted.wantedLevel, Stars, Wanted.responseTeamExists));
        // The copied list keeps its references, so an entry that equals null is a guard whose
        // object has been destroyed.
        Assert.All(team, guard => Assert.True(guard == null));
    }

    [Fact]
    public void ATeamIsSetDownSomeWayOffThePlayerAndTheNextClearOfIt()
    {
        using var game = Playtest.InCity().Place(Places.FountainSquare.Position).Run(2);
        var ship = DropShipManager.manager!;
        Wanted.addWantedPoints(WantedSystem.PointsForPolice * 2);
        var team = AwaitTeam(game);
        var player = game.Player.Position;
        Assert.All(
            team,
            guard => Assert.InRange(Vector3.Distance(guard.Position, player), 6, DropShipManager.LandingReach + 4)
        );

        // The second ship is asked for the player's own position while the first team stands
        // around it. The landing it picks must still be more than DropRadius from each guard.
        ship.spawnDropShipAtPosition(player, DropshipConfig.Drop_1, null, [], GroupTactics.normal, 0, 0);
        var landing = ship.currentShip!.Object.Root.Position;
        Assert.All(
            team,
            guard =>
                Assert.True(Vector3.Distance(guard.Position, landing) > DropShipManager.DropRadius, $"{guard.Position}")
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATeamWhoseSearchFailsLetsThePlayerGo(bool isOneOfThemDown)
    {
        using var game = Playtest.InRange();
        Wanted.addWantedPoints(21);
        var team = AwaitTeam(game);
        // A guard must have seen the player first, or there would be no sighting to lose and no
        // search to fail.
        game.RunUntil(() => team.Exists(guard => guard.ballistics.canSeeTarget));
        // A short search, which ends well before the leader would give up for want of a sighting.
        foreach (var brain in team.Select(guard => guard.ballistics))
        {
            (brain.minNumberOfTimesToSearch, brain.maxNumberOfTimesToSearch) = (1, 2);
            (brain.minTimeToSearchAlongSinglePath, brain.maxTimeToSearchAlongSinglePath) = (1, 2);
        }
        // A first team has two guards, so index 1 exists and one searcher is left standing.
        if (isOneOfThemDown)
            team[1].reactions.generalRagdollAgent(withRandomForce: false);

        game.Place(RangeScene.Mountain).RunUntil(() => !MissionPlayer.IsHuntedOrWanted, 20);
        Assert.Equal((0, 0), (Wanted.wantedLevel, Stars));
    }

    /// <summary>
    /// Guns down the two police officers found in a district and waits for a guard who is up, sees
    /// the player and is within 12 metres. The officers are picked by faction and by the zone they
    /// stand in at that moment, so moving them in the city changes what this test finds.
    /// </summary>
    [Theory]
    [InlineData(CityZone.prologueArea)]
    [InlineData(CityZone.central)]
    [InlineData(CityZone.nudist)]
    [InlineData(CityZone.temple)]
    [InlineData(CityZone.cathedral)]
    [InlineData(CityZone.kowlon)]
    [InlineData(CityZone.factory)]
    [InlineData(CityZone.nakatomi)]
    public void KillingADistrictsOfficersBringsATeamThatComesUpToThePlayer(CityZone zone)
    {
        const float Reach = 12; // metres
        using var game = Playtest.InCity().Arm("pistol").Run(1);
        PlayerReactions.current!.godMode = true;
        var beat = Stage
            .FindAll<AgentEnforcerPathing>()
            .Where(officer =>
                officer.ballistics.faction.faction == Faction.Police && Places.ZoneAt(officer.Position) == zone
            )
            .ToList();
        Assert.Equal(2, beat.Count);

        beat.ForEach(officer => game.Gun(officer));
        game.Run(1);
        Assert.True(Wanted.isWanted, $"{Wanted.wantedLevel} points");

        // Where a gang is shooting at the player too, a team may be beaten before it lands, and the next one comes.
        game.RunUntil(
            () =>
                Wanted.currentResponseTeam.OrNull() is { } team
                && team.guards.Exists(guard =>
                    guard != null
                    && !guard.IsDown
                    && !guard.isFalling
                    && guard.ballistics.canSeeTarget
                    && Vector3.Distance(guard.Position, game.Player.Position) < Reach
                ),
            seconds: 60
        );
    }

    [Fact]
    public void EachBeatenTeamIsReplacedByAStrongerOne()
    {
        using var game = Playtest.InRange();
        Wanted.addWantedPoints(20);
        Assert.False(Wanted.isWanted);
        Wanted.addWantedPoints(400);
        // 20 and 400 make 420, but the level is held at 355. One star is shown all the same: a
        // pile of points does not skip levels.
        Assert.Equal((355, 1), (Wanted.wantedLevel, Stars));

        foreach (var (size, shields) in new[] { (2, 0), (4, 1), (6, 1), (8, 2), (10, 2), (10, 2), (12, 2), (12, 2) })
        {
            var team = AwaitTeam(game);
            // A shield bearer is a guard whose possible weapons are exactly one entry, shieldFlat;
            // one who might carry something else as well is not counted.
            Assert.Equal(
                (size, shields),
                (team.Count, team.Count(guard => guard.inventory.possibleWeaponNames is ["shieldFlat"]))
            );
            team.ForEach(guard => guard.reactions.generalRagdollAgent(withRandomForce: false));
            // From the fourth level on, a team is beaten only when its mini tanks are down too.
            Wanted.currentResponseTeam!.logicMinis.ForEach(tank => tank.Require<MiniTankBallistics>().setDead());
            // AwaitTeam accepts whatever team is current, so the beaten guards must be gone before
            // the loop asks for the next one.
            game.RunUntil(() => team.TrueForAll(guard => guard == null), 15);
        }
        // Eight teams were beaten from a start of one star. A star for each would make nine, so
        // the count stops at seven.
        Assert.Equal(7, Stars);
    }

    [Fact]
    public void ATeamThatLosesThePlayerThrowsADroneWhereHeWasLastSeen()
    {
        // The team is set down some way off the player, here where the wall will stand between it and him.
        using var game = Playtest
            .InRange()
            .Place(RangeScene.Start - new Vector3(0, 0, DropShipManager.ClearOfTarget))
            .Run(1);
        Wanted.addWantedPoints(21);
        var team = AwaitTeam(game);
        // The drone is compared with the last sighting, so he has to be seen before he goes behind
        // the wall.
        game.RunUntil(() => team.Exists(guard => guard.ballistics.canSeeTarget));

        game.GoTo(RangeScene.Wall + Vector3.Left * 6);
        game.RunUntil(() => Stage.FindAll<SearchDrone>().Count > 0, 30);

        var drone = Stage.FindAll<SearchDrone>().Single();
        var lastSeen = team.First(guard => guard != null).ballistics.lastSeenPosition;
        var leader = Wanted.currentResponseTeam!.Require<TargetPathing>();
        Assert.Contains(drone.Object, leader.droneArray);
        game.RunUntil(() => drone.popped, 6);
        // Flat leaves out the height, so only the distance over the ground counts.
        Assert.InRange(Vector3.Distance(drone.Position.Flat, lastSeen.Flat), 0, 4);
    }

    /// <summary>
    /// The four delays interrupt the response at different stages, from one second after the points
    /// are added to ten.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(10)]
    public void ARespawnAtAnyMomentOfADropLeavesNoTeamAndTheNextOneStillComes(float seconds)
    {
        using var game = Playtest.InRange();
        PlayerReactions.current!.godMode = true;
        Wanted.addWantedPoints(21);
        game.Run(seconds);

        Wanted.playerRespawning();
        game.Run(10);
        Assert.Empty(Stage.FindAll<AgentEnforcerPathing>());

        // The same 21 points must again bring two guards, the size of a first team, so the respawn
        // has left no higher level behind.
        Wanted.addWantedPoints(21);
        Assert.Equal(2, AwaitTeam(game).Count);
    }

    /// <summary>
    /// Scores 0.3 seconds apart add up, 10 + 20 + 5 = 35, while a pause of 1.4 seconds starts a new
    /// sum at 10. The total runs on through the pause to 45.
    /// </summary>
    [Fact]
    public void ScoresInQuickSuccessionAreShownAsOne()
    {
        using var game = Playtest.InRange();
        foreach (
            var (wait, score, shown) in new[] { (0, 10, "+10"), (0.3f, 20, "+30"), (0.3f, 5, "+35"), (1.4f, 10, "+10") }
        )
        {
            game.Run(wait);
            Wanted.addPlayerScore(score);
            Assert.Equal(shown, Wanted.addedScoreText.Text);
        }
        Assert.Equal("45", Wanted.currentScoreText.Text);
    }
}
