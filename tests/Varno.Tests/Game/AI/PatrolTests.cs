/*
 * Sends officers along patrol routes and checks that they cross links, stand aside while busy and
 * take up the beat again after a hunt. Progress is read from patrolPointIndex, the point an
 * officer is making for, which moves on when that point is reached.
 */
using Varno.Content.Agents;
using Varno.Content.Tactics;
using Varno.Dev.Scenes.Range;
using Varno.Game.AI.Enforcers;
using Varno.Game.AI.JumpLinks;
using Varno.Game.AI.Patrols;

namespace Varno.Tests.Game.AI;

public class PatrolTests
{
    /// <summary>
    /// Level ground 10 m back from the ledge. The route lists the ledge first, so a sentry spawned
    /// here climbs towards point 0 and comes back down to point 1.
    /// </summary>
    static readonly Vector3 BelowLedge = RangeScene.HighLedge.Flat + Vector3.Back * 10;

    static AgentPatrolScript Sentry(Playtest game) =>
        game.Spawn(Agents.Police, BelowLedge)
            .Object.Patrolling(Patrols.Route(RangeScene.HighLedge, BelowLedge).Instantiate())
            .Require<AgentPatrolScript>();

    [Theory]
    [InlineData(OffMeshLinkMoveMethod.Curve, true)]
    [InlineData(OffMeshLinkMoveMethod.Parabola, true)]
    [InlineData(OffMeshLinkMoveMethod.NormalSpeed, false)]
    [InlineData(OffMeshLinkMoveMethod.Teleport, false)]
    public void APatrolCrossesALinkBothWaysEvenIfItsProfileHasNoSpeed(OffMeshLinkMoveMethod method, bool leaps)
    {
        using var game = Playtest.InRange();
        // Every link profile is changed before the sentry exists, so no crossing can use the old
        // method or a speed curve.
        foreach (var profile in Stage.FindAll<OffMeshLinkCustomCurve>().SelectMany(link => link.curveProfiles))
            (profile.method, profile.uphillSpeedCurve) = (method, Curve.Empty);
        var sentry = Sentry(game);
        float highest = 0;
        // The top of a leap lasts only a moment, so the height is sampled on each frame.
        game.FrameRan += () => highest = MathF.Max(highest, sentry.Position.Y);

        game.RunUntil(() => sentry.patrolPointIndex == 1, 15).RunUntil(() => sentry.patrolPointIndex == 0, 15);

        // A curve or a parabola must rise more than half a metre above the ledge, while the other
        // two methods must not.
        Assert.Equal(leaps, highest > RangeScene.HighLedge.Y + 0.5f);
        Assert.InRange(Vector3.Distance(sentry.Position, BelowLedge), 0, 1.5f);
    }

    [Fact]
    public void ABusyPatrolIgnoresItsPointsUntilItResumes()
    {
        using var game = Playtest.InRange();
        var sentry = Sentry(game);
        game.Run(0.5f);

        sentry.isBusyDoingSomethingElse = true;
        // This path leads up past point 0, yet the index must stay at 0 for as long as the sentry
        // is busy.
        sentry.Require<NavAgent>().SetDestination(RangeScene.HighLedge + Vector3.Forward * 3);
        game.Run(10);
        Assert.Equal(0, sentry.patrolPointIndex);

        sentry.resumePatrol();
        game.RunUntil(() => sentry.patrolPointIndex == 1);
    }

    [Fact]
    public void ALonerGoesBackToItsRouteAfterAHunt()
    {
        using var game = Playtest.InRange();
        var sentry = Sentry(game);
        var brain = sentry.Require<AgentEnforcerBallistics>();

        brain.setHunting(game.Player.Object);
        game.Run(1);
        Assert.True(sentry.isBusyDoingSomethingElse);

        // Ends the hunt as a fruitless search would; reaching point 1 then proves that the sentry
        // went back and passed the ledge.
        brain.searchFailed(game.Player.Object);
        game.RunUntil(() => sentry.patrolPointIndex == 1, 20);
    }

    [Fact]
    public void EveryOfficerOfTheCityWalksOnAlongTheBeatAndSomeJumpOnTheWay()
    {
        using var game = Playtest.InCity();
        var officers = Stage.Find("Beats")!.GetAllInChildren<AgentPatrolScript>();
        var visited = new HashSet<(AgentPatrolScript, int)>();
        bool hasJumped = false;
        game.FrameRan += () =>
        {
            // The set holds each pair of officer and point once, so going 0, 1, 0, 1 counts as
            // two. The wait below needs three different points from every officer.
            visited.UnionWith(officers.Select(officer => (officer, officer.patrolPointIndex)));
            hasJumped |= officers.Exists(officer => officer.Require<NavAgent>().IsOnLink);
        };

        game.RunUntil(
            () => visited.CountBy(visit => visit.Item1).Count(seen => seen.Value >= 3) == officers.Count,
            100
        );

        Assert.True(hasJumped);
    }
}
