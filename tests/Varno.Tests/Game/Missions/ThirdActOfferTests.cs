using Varno.Game.Missions;

namespace Varno.Tests.Game.Missions;

/// <summary>Where the act offers a job, its first goal lies ahead of whoever takes it.</summary>
public class ThirdActOfferTests
{
    const float RingRadius = 3; // metres, the reach of the ring a job is taken in

    // Tiffany offered Tired of Waiting 8.5 m from the middle of the market she was to be walked to, with 6 m of reach:
    // a player who stepped into the ring from the flower lane, as he does after the cat, stood in the goal already,
    // and the ask for the cat came over her briefing and sent him off before she had set out.
    [Theory]
    [MemberData(nameof(ThirdActMissions.Each), MemberType = typeof(ThirdActMissions))]
    public void NoJobIsTakenWithinReachOfTheGoalItFirstSetsOutFor(int id)
    {
        using var game = new Playtest().StartAtMission(id);
        game.RunFrames(1);
        var mission = MissionManager.activeMissionDetails!;
        if (mission.walkInTriggerLocation.OrNull() is not { } walkIn)
            return;
        var goal = mission.primaryObjectives.FirstOrDefault()?.triggerCollider.OrNull();
        if (goal is not CapsuleCollider { } zone)
            return;
        var apart = (goal.Object.Position - walkIn.Position).Flat.Length();
        Assert.True(
            apart > RingRadius + zone.Radius,
            $"taken {apart:0.0} m from the middle of a goal of {zone.Radius} m reach"
        );
    }

    // Cutting Corners' ring had its middle on the first crate of the steps up to the flats by the factory gate: one who
    // came to it from the gate stood against the crate short of the middle, and the bot waited there for the job until
    // it gave up.
    [Theory]
    [MemberData(nameof(ThirdActMissions.Each), MemberType = typeof(ThirdActMissions))]
    public void AJobsRingHasItsMiddleOnTheGroundOneWalksTo(int id)
    {
        const float OffTheMesh = 0.5f; // metres, inside the body's breadth that the mesh keeps from walls
        using var game = new Playtest().StartAtMission(id);
        if (MissionManager.activeMissionDetails!.walkInTriggerLocation.OrNull() is not { } walkIn)
            return;
        var middle = walkIn.Position;

        Assert.Equal(middle.Y, Playtest.FloorAt(middle), 0.1f);
        Assert.True(Nav.Nearest(middle, OffTheMesh, out _, NavAreas.Walkable), $"{middle} is off the mesh");
    }
}
