/*
 * Tests a rival bike's steering sums, its crash recovery and its tie to the navigation agent it
 * follows. The constructor lays a floor with a navigation surface and runs a frame before any bike
 * is made, and Rival then builds the bike with or without an agent ahead of it. Two theories call
 * the static sums directly; the other tests move the agent or strike the bike, let frames pass and
 * read its state back.
 */
using Varno.Game.Missions.Scripts.M_36;

namespace Varno.Tests.Game.Missions.Race;

/// <summary>A rival bike on a floor of its own, with the unseen agent that it chases.</summary>
public sealed class RivalBikeTests : IDisposable
{
    const float TurningSpeed = 6; // degrees a step

    readonly Playtest game = new();

    public RivalBikeTests()
    {
        // The box is 1 m thick and centred half a metre down, so its top is at y = 0. It reaches
        // 200 m each way, which leaves floor under an agent moved 60 m off.
        new Template("Floor")
            .OnLayer(Layer.WorldCollider)
            .Tagged(Tag.WorldCollider)
            .With(new BoxCollider { Size = new(400, 1, 400), Center = new(0, -0.5f, 0) })
            .Child(new Template("NavFloor").With(new NavSurface()))
            .Instantiate();
        game.RunFrames(1);
    }

    public void Dispose() => game.Dispose();

    static M_36_BikeAgent Rival(bool withAgent = true)
    {
        var bike = new Template("Rival");
        var fork = new Template("Fork");
        // Built as the bike's child, 10 m ahead, but once running it is expected beside the bike
        // under the same parent, so that it does not move along with the bike that chases it.
        var chased = new Template(M_36_BikeAgent.NavObjectName).At(0, 0, 10);
        if (withAgent)
            chased.With(
                new NavAgent { Speed = 8 },
                new SphereCollider { Radius = 1, IsTrigger = true },
                new M_36_NavPointCollider()
            );
        bike.Child(fork)
            .Child(chased)
            .With(
                new Body { Mass = 1 },
                new CapsuleCollider
                {
                    Axis = Axis.Z,
                    Radius = 0.4f,
                    Height = 2,
                    Center = new(0, 0.4f, 0),
                },
                new M_36_BikeAgent
                {
                    bikeBodyTransform = bike,
                    frontSuspensionTransform = fork,
                    rotationSpeed = TurningSpeed,
                    speedChangeAmount = 0.5f,
                    defaultDrag = 1,
                    checkPointParent = null!,
                }
            );
        // The bike needs a parent of its own, as that is where its agent is moved to.
        var parent = new Template("Rivals").Instantiate();
        return bike.Instantiate(new(0, 0.1f, 0), Quaternion.Identity, parent).Require<M_36_BikeAgent>();
    }

    /// <summary>
    /// Just short of a right angle, at 0.01, the pull is down to about a third, and from 0 on
    /// through negative facings it is full again.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(0.01f, 0.3565f)]
    [InlineData(0, 1)]
    [InlineData(-0.5f, 1)]
    public void ThePullJumpsToFullAtARightAngle(float facing, float factor) =>
        Assert.Equal(factor, M_36_BikeAgent.PullFactor(facing), 4);

    /// <summary>
    /// Down means towards smaller angles, through 0 where that is shorter: from 10 to 350 is 20°
    /// down against 340° up. The pairs from 190 and 170 lie 5° either side of a half turn: 190 to 5
    /// is 185° down, so it goes up, while 190 to 15 is 175° down.
    /// </summary>
    [Theory]
    [InlineData(10, 350, true)]
    [InlineData(350, 10, false)]
    [InlineData(100, 200, false)]
    [InlineData(200, 100, true)]
    [InlineData(190, 5, false)]
    [InlineData(190, 15, true)]
    [InlineData(170, 355, true)]
    [InlineData(170, 345, false)]
    public void ATurnTakesTheShorterWay(float from, float to, bool down) =>
        Assert.Equal(down, M_36_BikeAgent.TurnsDown(from, to));

    [Fact]
    public void ThePullNeverLifts()
    {
        var rival = Rival();
        // The target is well above the bike, yet only the sideways part of the pull remains; a
        // target below still pulls down.
        var pull = rival.Pull(rival.Position + new Vector3(3, 10, 0));
        Assert.Equal(0, pull.Y);
        Assert.True(pull.X > 0);
        Assert.True(rival.Pull(rival.Position + new Vector3(0, -10, 3)).Y < 0);
    }

    [Fact]
    public void ASecondBlowInACrashIsIgnoredAndTheTurningComesBackThreeSecondsAfterTheFirst()
    {
        var rival = Rival();
        rival.hitBySword();
        game.Run(1.5f);
        // If this blow counted, the turning speed would be cut twice, or the crash would last
        // until 4.5 s. The checks at 2.9 s and 3.1 s place the end at 3 s after the first.
        rival.hitBySword();
        Assert.Equal(TurningSpeed * M_36_BikeAgent.CrashSpeedModifier, rival.rotationSpeed, 4);
        game.Run(1.4f);
        Assert.True(rival.inCrashMode);
        game.Run(0.2f);
        Assert.False(rival.inCrashMode);
        Assert.Equal(TurningSpeed, rival.rotationSpeed, 4);
        Assert.Equal(1, rival.crashSpeedModifier);
    }

    [Fact]
    public void AWaitingAgentKeepsItsOldPaceThroughANewSectionsSpeed()
    {
        var rival = Rival();
        var chased = rival.agent!.Object.Require<M_36_NavPointCollider>();
        Assert.Same(rival, chased.parentAgent);
        Assert.Equal(rival.Object.Parent, chased.Object.Parent);
        chased.inCutOffMode = true;
        // Far ahead of the bike in cut-off mode, the agent stops and waits for it.
        chased.Object.Position = new(0, 0, 60);
        game.RunFrames(2);
        Assert.True(chased.beingCutOff);
        Assert.Equal(0, rival.agent.Speed);

        // The new speed must reach the bike's own currentSpeed without setting the waiting agent
        // moving.
        rival.Run(rival.graduallyChangeSpeedUntilAtTarget(20));
        game.RunFrames(60);
        Assert.InRange(rival.currentSpeed, 18, 22);
        Assert.Equal(0, rival.agent.Speed);

        // With the bike close again the agent goes on at 8, the speed it had before it waited, and
        // not at the section's 20.
        chased.Object.Position = rival.Position + new Vector3(0, 0, 10);
        game.RunFrames(2);
        Assert.False(chased.beingCutOff);
        Assert.Equal(8, rival.agent.Speed);
    }

    [Fact]
    public void ABikeWithoutAnAgentNeverRaces()
    {
        var rival = Rival(withAgent: false);
        // Without an agent to chase, the call must leave the bike out of the race rather than
        // throw.
        rival.startRacing();
        game.Run(0.5f);
        Assert.False(rival.isRacing);
        Assert.Null(rival.agent);
    }
}
