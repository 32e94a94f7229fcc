/*
 * Follows single civilians through being hit, frightened, sent to an activity and gathered in a
 * standing crowd. Most tests build a small crowd with the helpers in Yard, cause one event, and
 * then run the game until the civilian's state, clip or destination shows the reaction. Those that
 * count falls or scores read the shared limiter and score, which civilians report to. Time limits
 * on the waits turn a reaction that never comes into a failure.
 */
using Varno.Content.Agents;
using Varno.Content.Characters;
using Varno.Content.Crowd;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Civilians;
using Varno.Game.Hud.Death;
using Varno.Game.Ragdoll;

namespace Varno.Tests.Game.Crowd;

public class CivilianTests
{
    static string? ClipOf(AgentPathing civilian) => civilian.civAnim!.Playing;

    [Fact]
    public void AShotCivilianFallsGetsUpAndRunsForADoor()
    {
        using var game = Playtest.InRange().WithCrowd(slots: 1).Arm("pistol");
        var victim = game.Civilian(game.Ahead(12));
        var head = victim.Object.At(Skeleton.Deboned.PathOf(BodyPart.Head));
        // Keeps the civilian from running off before the bullet lands. It is lifted once the
        // victim is down, since the end of the test needs it to flee.
        victim.fearless = true;

        game.AimAt(victim.Position + Vector3.Up * 1.5f).Fire().RunUntil(() => victim.isRagdolling, seconds: 2);
        game.StopAiming().Run(6);
        victim.fearless = false;

        Assert.Equal(1, PlayerScore.shared!.civiliansKilled);
        Assert.InRange(head.Position.Y, 0, 0.7f);
        // The place in the limiter is given back while the victim still lies there: isRagdolling
        // is true even later, when the head has risen again.
        Assert.Equal(0, RagdollLimiter.shared!.currentRagdolls);

        game.RunUntil(() => head.Position.Y > 1.7f, seconds: 15);
        Assert.True(victim.isRagdolling);

        game.RunUntil(() => ClipOf(victim) == CivilianLegacyAnimation.RunClip, seconds: 3);
        Assert.InRange(victim.Position.Y, -0.1f, 0.1f);
        Assert.Contains(Yard.Doors, door => Vector3.Distance(door, victim.agent.Destination) < 0.5f);
    }

    [Fact]
    public void TwoHitsInAFrameTakeOnePlaceAndTheEleventhFallsAsABox()
    {
        using var game = Playtest.InRange();
        // Eleven stand in a row, three apart, from x -12 to x 18: one more than the limiter has
        // places for.
        var victims = Enumerable.Range(0, 11).Select(i => game.Civilian(new(3 * i - 12, 0, 15)).reactions!).ToList();

        foreach (var victim in victims)
        {
            victim.hitByMelee(victim.Position, Vector3.Forward * 4, default);
            // The second hit comes in the same frame and must not take a second place. If it did,
            // five victims would use up all ten places, and more than the last would fall as a
            // box.
            victim.hitByGrenade(Vector3.Up, default);
        }

        Assert.Equal(10, RagdollLimiter.shared!.currentRagdolls);
        Assert.Equal([victims[^1]], victims.Where(victim => victim.ragReact!.isAFakeRagdoll));
        game.Run(4);
        Assert.Equal(0, PlayerScore.shared!.civiliansKilled);
        Assert.All(victims, victim => Assert.InRange(victim.Position.Y, 0, 0.6f));

        // There is no crowd here, and so no door to run to.
        game.RunUntil(() => victims.All(victim => !victim.IsDown), seconds: 18);
        Assert.Equal(0, RagdollLimiter.shared.currentRagdolls);
    }

    /// <summary>
    /// The civilian stands at x 0. A threat at x -1 must send it to door 1 at x 25, and one at x 1
    /// to door 0 at x -20.
    /// </summary>
    [Theory]
    [InlineData(-1, 1)]
    [InlineData(1, 0)]
    public void APanicLeadsAwayFromTheThreatAndBackToThePool(float threatSide, int door)
    {
        using var game = Playtest.InRange().WithCrowd(slots: 1);
        var civilian = Yard.Shown.Single();
        civilian.agent.Warp(new(0, 0, 5));

        civilian.setBeginToPanic(new(threatSide, 0, 5));
        // Repeated on purpose: one civilian frightened twice still counts once, so the ratio below
        // is exactly 1 and both counts return to 0 when it leaves.
        civilian.setBeginToPanic(new(threatSide, 0, 5));

        Assert.InRange(Vector3.Distance(Yard.Doors[door], civilian.agent.Destination), 0, 0.5f);
        game.RunUntil(() => Yard.Register.panicRatio > 0);
        Assert.Equal(1, Yard.Register.panicRatio);
        game.RunUntil(() => Yard.Register.reuseableCivs.Contains(civilian), seconds: 6).Run(0.5f);
        Assert.Equal((0, 0), (Yard.Register.numberOfVisibleCivs, Yard.Register.numberOfVisiblePanickedCivs));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnArmedAgentsShotOrItsFallFrightensAPasserByNearIt(bool falls)
    {
        using var game = Playtest.InRange().WithCrowd(slots: 1);
        var civilian = game.Civilian(game.Ahead(8));
        var officer = game.Spawn(Agents.Police, game.Ahead(10));
        game.Run(0.5f);
        // An armed officer standing two metres away does not frighten by itself, so the panic
        // below comes from the shot or the fall.
        Assert.False(civilian.isPanicked);

        if (falls)
            officer.reactions.generalRagdollAgent(withRandomForce: false);
        else
            officer.ballistics.createPanicFireBubble(radius: 6);
        game.RunUntil(() => civilian.isPanicked, seconds: 2);
    }

    [Fact]
    public void ADrawnWeaponFrightensOnlyThoseCloseBy()
    {
        using var game = Playtest.InRange().WithCrowd(slots: 1);
        // Ahead with a negative distance is behind the player, so one stands 4 away in front and
        // the other 12 away at the back.
        var (near, far) = (game.Civilian(game.Ahead(4)), game.Civilian(game.Ahead(-12)));
        game.Run(0.5f);
        Assert.False(near.isPanicked);

        game.Arm("pistol").AimAt(game.Ahead(10));

        Assert.Equal((true, false), (near.isPanicked, far.isPanicked));
    }

    [Fact]
    public void WithEveryWaypointCloseByItTakesTheFarthest()
    {
        using var game = Playtest
            .InRange()
            .WithCrowd(slots: 1, waypoints: [new(0, 0, 10), new(3, 0, 10), new(9, 0, 10)]);
        var civilian = Yard.Shown.Single();
        // From here the waypoints are 0, 3 and 9 away. The farthest must be chosen even though it
        // too counts as close.
        civilian.agent.Warp(new(0, 0, 10));

        civilian.changeTargetToNewRandom();

        Assert.Equal(9, civilian.agent.Destination.X, tolerance: 0.1f);
    }

    [Fact]
    public void APasserByTakesUpAnActivityAndMovesOn()
    {
        using var game = Playtest.InRange();
        var area = Activities
            .Area("Pause", stay: 20, [(new(0, 0, 0, 90), Pastimes.Phone)])
            .At(5, 0, 12)
            .Instantiate()
            .Require<ActivityArea>();
        // An area without spots can take nobody, and must show itself as inactive while the crowd
        // walks past it.
        var empty = Activities.Area("Empty", stay: 20, []).At(5, 0, 8).Instantiate().Require<ActivityArea>();
        game.WithCrowd(slots: 4);

        game.RunUntil(() => area.getAgentInActivityIfAreaIsOccupied() != null, seconds: 60);
        var user = area.activities[0].agentCurrentlyUsing!.Require<AgentPathing>();
        game.RunUntil(() => ClipOf(user) == Pastimes.Phone.Name, seconds: 4).Run(0.5f);

        Assert.Equal(90, user.Object.Angles.Y, tolerance: 3);
        Assert.False(empty.isActive);
        game.RunUntil(() => !user.busyWithActivity && ClipOf(user) == CivilianLegacyAnimation.WalkClip, seconds: 20);
    }

    [Fact]
    public void OneWhoTakesUpASpotLeftEarlyIsOwedAStayOfItsOwn()
    {
        const float Stay = 20;
        using var game = Playtest.InRange();
        var spot = Activities
            .Area("Pause", stay: Stay, [(new(0, 0, 0), Pastimes.Phone)])
            .At(5, 0, 12)
            .Instantiate()
            .Require<ActivityArea>()
            .activities[0];
        game.WithCrowd(slots: 4);
        game.RunUntil(() => spot.agentCurrentlyUsing != null, seconds: 60);
        var first = spot.agentCurrentlyUsing!.Require<AgentPathing>();
        // Taken as the first user gets the spot, say at 100, so its stay ends at 120. If the next
        // one comes at 105 it may stay until 125, and the check at 121 must still find it there. A
        // timer left over from the first would have turned it out.
        var firstTimeUp = Clock.Time + Stay;

        // Fright makes the first user leave early, which frees the spot for another.
        first.setBeginToPanic(first.Position + Vector3.Forward);
        game.RunUntil(() => spot.agentCurrentlyUsing != null, seconds: Stay / 2);
        var next = spot.agentCurrentlyUsing!.Require<AgentPathing>();
        game.RunUntil(() => Clock.Time > firstTimeUp + 1, seconds: Stay);

        Assert.NotEqual(first, next);
        Assert.True(next.busyWithActivity && spot.agentCurrentlyUsing == next.Object, "it keeps the spot");
        game.RunUntil(() => !next.busyWithActivity, seconds: Stay);
        // Leaving the spot is not enough: the civilian must also have somewhere to walk again.
        game.RunUntil(() => next.agent.HasPath, seconds: 1);
    }

    [Fact]
    public void AFearlessStandingCrowdReportsAFrightButStaysUntilToldOtherwise()
    {
        using var game = Playtest.InRange().WithCrowd(slots: 1).Arm("pistol");
        var party = Activities
            .Gathering("Party", [(new(0, 0, 0, 90), Pastimes.Dance)])
            .At(game.Ahead(8))
            .Instantiate()
            .GetInChildren<StandingCrowdSpawner>()!;
        var frights = 0;
        (party.civsShouldBeFearless, party.agentPanickedAction) = (true, () => frights++);

        // The shot goes away from the party, so only its sound can reach the dancer.
        game.AimAt(game.Ahead(-10)).Fire().Run(2.5f);

        var dancer = party.spawnedCivs.Single().Require<AgentPathing>();
        Assert.Equal((1, Pastimes.Dance.Name), (frights, ClipOf(dancer)));

        // Lifting fearlessness starts no flight by itself here; a second shot is fired to set the
        // dancer running.
        party.setCivsNoLongerFearless();
        game.Fire().Run(1);
        Assert.Equal(CivilianLegacyAnimation.RunClip, ClipOf(dancer));
    }
}
