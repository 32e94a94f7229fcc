using Varno.Content.City;
using Varno.Game.Crowd.Civilians;
using static Varno.Tests.Game.Crowd.Yard;

namespace Varno.Tests.Game.Crowd;

public class CityCrowdTests
{
    [Fact]
    public void AShotScattersASquareWhichLaterFillsAgain()
    {
        using var game = Playtest.InCity().Place(Places.FountainSquare.Position, heading: 180).Run(5).Arm("pistol");
        var people = Shown.Where(civilian => Vector3.Distance(civilian.Position, game.Player.Position) < 15).ToList();
        int before = Shown.Count();
        Assert.InRange(before, 50, 80);

        game.AimAt(game.Ahead(20)).Fire().Run(0.3f).StopAiming();

        Assert.InRange(people.Count(civilian => civilian.isPanicked), Math.Max(4, people.Count * 3 / 4), 80);
        Assert.InRange(Register.panicRatio, 0.2f, 1);

        game.Arm("unarmed").RunUntil(() => Register.panicRatio < 0.05f, seconds: 40);
        // The doors on screen bring the square back to about what it was.
        game.RunUntil(() => Shown.Count(civilian => !civilian.isPanicked) >= before * 0.85f, seconds: 40);
    }

    /// <summary>
    /// The walk between the lido's pool and its loungers is a body wide, and one sitting down on a lounger stands in
    /// it: a passer-by coming round the corner is swerved into the lounger and shoved back, to and fro on the spot.
    /// </summary>
    [Theory]
    [InlineData(-19.6f, -131.6f)]
    [InlineData(-17.6f, -129)]
    public void APasserByGetsPastSomebodyStandingInTheWalkByTheLidoPool(float x, float z)
    {
        using var game = Playtest.InCity().Place(new(-20, 0, -150)).Run(1);
        static NavAgent Agent(Vector3 at, NavAgent agent) =>
            new Template("Agent").At(at).With(agent).Instantiate().Require<NavAgent>();
        Agent(new(-20.46f, 0, -132.91f), new() { Radius = 0.5f, Priority = 0 });
        var walker = Agent(new(x, 0, z), new() { Radius = 0.5f, Speed = 2.5f });
        game.RunFrames(2);

        Assert.True(walker.SetDestination(new(-20.15f, 0, -139.2f)));
        game.RunUntil(() => !walker.HasPath, seconds: 15);
    }

    [Fact]
    public void AfterAViolentTourEveryDistrictIsPeopledAndNoBodyIsLostOrStuck()
    {
        using var game = Playtest.InCity();
        Assert.Equal(800, Register.civSpheres.Count(slot => slot != null));

        foreach (var (visit, district) in Places.Districts.Concat(Places.Districts).Index())
        {
            game.Place(district.Centre.Position).Run(2);
            // The crowd starts out spread over every district; one seen again keeps only whom its doors let in.
            if (visit < Places.Districts.Count)
                Assert.True(Shown.Count() >= 10, $"{district.Name} shows {Shown.Count()} people");

            foreach (var civilian in Shown.Where(civilian => civilian.skin!.IsVisible).Take(1))
                civilian.reactions!.hitByGrenade(Vector3.Up, default);
            game.Run(12);
            var idlers = Shown.Where(IsIdle).Select(civilian => (Civilian: civilian, civilian.Position)).ToList();
            game.Run(6);
            Assert.DoesNotContain(
                idlers,
                idler => IsIdle(idler.Civilian) && idler.Civilian.Position.IsNear(idler.Position)
            );
        }

        Assert.Equal(80, Register.civilianArray.Count(body => body != null));
        game.Place(Places.FountainSquare.Position).RunUntil(() => Shown.Count() >= 36, seconds: 20);

        static bool IsIdle(AgentPathing civilian) =>
            civilian.agentEnabled
            && !civilian.isRagdolling
            && !civilian.busyWithActivity
            && civilian.velocity.IsNearZero;
    }
}
