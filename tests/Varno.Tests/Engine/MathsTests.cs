using CsCheck;

namespace Varno.Tests.Engine;

public sealed class MathsTests
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-45, 180, 30, 0, 0.7071f, -0.7071f)]
    public void AnglesAreLeftHandedAndAppliedRollPitchYaw(
        float pitch,
        float yaw,
        float roll,
        float x,
        float y,
        float z
    ) => Assert.Near(new(x, y, z), Quaternion.Euler(pitch, yaw, roll) * Vector3.Forward);

    [Fact]
    public void AnglesAndLookDirectionsReadBackAsTheSameRotation()
    {
        var angle = Gen.Int[-24, 24].Select(steps => steps * 15f);
        Gen.Select(angle, angle, angle)
            .Sample(
                (x, y, z) =>
                {
                    var rotation = Quaternion.Euler(x, y, z);
                    var angles = rotation.Angles;
                    Assert.True(
                        Vector3.GreaterThanOrEqualAll(angles, default) && Vector3.LessThanAll(angles, new(360))
                    );
                    Assert.True(Quaternion.Angle(rotation, Quaternion.Euler(angles)) < 0.1f);
                    Assert.True(
                        Quaternion.Angle(rotation, Quaternion.Look(rotation * Vector3.Forward, rotation * Vector3.Up))
                            < 0.1f
                    );
                },
                iter: 2000
            );
    }

    [Fact]
    public void DegenerateInputGivesUsableAnswers()
    {
        Assert.Equal(Vector3.Zero, Vector3.Zero.Normalized);
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
        Assert.Near(Vector3.Up, Quaternion.Look(Vector3.Up) * Vector3.Forward);
        Assert.Near(Vector3.Back, Quaternion.FromTo(Vector3.Forward, Vector3.Back) * Vector3.Forward);
        Assert.Equal(90, MathF.Abs(Vector3.RotateTowards(Vector3.Forward, Vector3.Back, 90).Yaw), 0.01);
        Assert.Near(
            Vector3.Forward,
            Quaternion.Mix(Quaternion.Euler(0, 350, 0), Quaternion.Euler(0, 10, 0), 0.5f) * Vector3.Forward
        );
        Assert.Equal(3, new Dice(1).Range(3, 3));
    }

    [Fact]
    public void IntegerDrawsCoverTheRangeButNotItsTop()
    {
        var dice = new Dice(7);
        Assert.Equal([-1, 0, 1], Enumerable.Range(0, 200).Select(_ => dice.Range(-1, 2)).Distinct().Order());
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.5f, 1)]
    [InlineData(2.5f, 3)]
    [InlineData(9, 1)]
    public void ALinearCurveIsStraightBetweenItsKeysAndLevelBeyond(float time, float value) =>
        Assert.Equal(value, Curve.Linear((0, 0), (2, 4), (3.5f, 1)).Evaluate(time), 1e-4);

    [Fact]
    public void EasingKeepsTheSameShareOfTheWayEachFrameAndGoesTheShortWayRound()
    {
        using var game = Playtest.Booted();
        game.Run(0.1f);
        var kept = MathF.Exp(-4 * Clock.Delta);
        Assert.Equal(10 - 10 * kept, ExpEase.Out(0, 10, -4), 1e-4);
        Assert.Equal((3, 5), (ExpEase.Out(3, 10, 0), ExpEase.Out(5, 5, -4)));
        Assert.Equal(10 - 20 * kept, ExpEase.OutAngle(350, 10, -4), 1e-3);

        var (from, to) = (Quaternion.Euler(0, 350, 0), Quaternion.Euler(0, 10, 0));
        Assert.Equal(10 - 20 * kept, Scalar.DeltaAngle(0, (ExpEase.Out(from, to, -4) * Vector3.Forward).Yaw), 0.2);
        Assert.Equal(to, ExpEase.Out(new Quaternion(to.X, to.Y, to.Z, to.W * 1.0000001f), to, -4));
    }
}
