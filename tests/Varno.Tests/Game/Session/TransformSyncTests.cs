/*
 * Plays a host and its clients in one scene, moves an object on the machine that owns it and
 * checks where the copies on the other machines end up. Prepare builds the scene and the player
 * template, and Match.InScene is handed it to set the match up. Code inside Client.Run acts on a
 * client, code inside OnEach on each machine, and bare statements on the host. The boolean of the
 * theories switches the history-based smoothing on, so both ways of following must meet the same
 * expectations.
 */
using Varno.Game.Player.Relay;
using Varno.Game.Session.Network;
using Varno.Game.Weapons.Bullets;

namespace Varno.Tests.Game.Session;

public class TransformSyncTests
{
    const string Yard = "Yard";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CopiesOfAPlayerGlideToWhereItsOwnerPutIt(bool throughHistory)
    {
        using var match = Match.InScene(Yard, clients: 2, () => Prepare(throughHistory));
        var player = match.Client.Get(() => NetClient.Player!.NetId);
        var spot = new Vector3(10, 0, 4);

        match.Client.Run(() => Armature(player).SetPose(spot, Quaternion.Euler(0, 90, 0)));
        match.Settle();
        // The owner is at x = 10 by now. A host copy between 1 and 9 is still under way, which
        // tells a glide from a jump.
        Assert.InRange(Armature(player).Position.X, 1, 9);

        match
            .Run(2)
            .OnEach(() =>
            {
                Assert.Near(spot, Armature(player).Position, within: 0.01f);
                Assert.Equal(90, Armature(player).Angles.Y, tolerance: 0.5f);
            });
    }

    [Fact]
    public void ClientsFollowTheHostsSceneObjects()
    {
        using var match = Match.InScene(Yard, clients: 1, () => Prepare(false));
        Assert.Near(new(5, 5, 5), match.Client.Get(() => Stage.Find("Barge")!.Position));

        // The host's animator has to stay on, because it drives the lift there. The same lift is
        // checked on the client below, where LevelPlatformNetworked must have turned the animator
        // off.
        Assert.True(Stage.Find("Lift")!.Require<Animator>().Enabled);

        Stage.Find("Barge")!.SetPose(new(1, 2, 3), Quaternion.Euler(0, 40, 0));
        Stage.Find("Lift")!.Position = new(9, 6, 9);

        match
            .Run(3)
            .Client.Run(() =>
            {
                Assert.Near(new(1, 2, 3), Stage.Find("Barge")!.Position);
                Assert.Equal(40, Stage.Find("Barge")!.Angles.Y, tolerance: 0.1f);
                Assert.False(Stage.Find("Lift")!.Require<Animator>().Enabled);
                // The host put the lift at (9, 6, 9), but SyncTransformYPos carries height alone,
                // so x and z stay 0 on the client.
                Assert.Near(new(0, 6, 0), Stage.Find("Lift")!.Position);
            });
    }

    [Theory]
    [InlineData(false, 0.01f)]
    [InlineData(true, 0.11f)]
    public void AProjectileIsFollowedUnlessItBarelyMovedOrIsPaused(bool throughHistory, float within)
    {
        using var match = Match.InScene(Yard, clients: 1, () => Prepare(throughHistory));
        var rocket = Stage.Find("Rocket")!;

        // The step from 8 to 8.4 is too small to be passed on, so the client should stay at 8.
        // Settling after each move lets it be judged by itself.
        foreach (var x in (float[])[4, 8, 8.4f])
        {
            rocket.Position = new(x, 0, 0);
            match.Settle();
        }
        rocket.Require<ProjectileSync>().pauseTransmission = true;
        rocket.Position = new(20, 0, 0);

        // Neither 8.4 nor the paused move to 20 may arrive. Even the wider tolerance of 0.11 with
        // history ends at 8.11, well short of 8.4.
        Assert.Near(new(8, 0, 0), match.Run(3).Client.Get(() => Stage.Find("Rocket")!.Position), within);
    }

    /// <summary>
    /// The sync components move this child and not the player's root, so positions have to be read
    /// here.
    /// </summary>
    static SceneObject Armature(NetId player) => NetIdentity.FindObject(player)!.At("Armature");

    static void Prepare(bool throughHistory)
    {
        var barge = new Template("Barge").At(5, 5, 5).With<NetIdentity>();
        var lift = new Template("Lift").With<NetIdentity>();
        barge.With(new SyncRotationPosition { thisTransform = barge });
        lift.With(new SyncTransformYPos { thisTransform = lift });
        lift.With(new Animator(), out var animator)
            .With(new LevelPlatformNetworked { animatorToDisableAsClient = animator });
        var rocket = new Template("Rocket").With<NetIdentity>().With(new Body { IsKinematic = true }, out var body);
        rocket.With(new ProjectileSync { myRigidBody = body, useHistoricalLerping = throughHistory });
        Catalogue.Current.AddScene(Yard, () => [barge, lift, rocket]);

        Match.Manager.PlayerTemplate = new Template("Walker")
            .With<NetIdentity>()
            .Child(new Template("Armature"), out var armature)
            .With(new Player_SyncPosition { myTransform = armature })
            .With(new Player_SyncRotation { playerTransform = armature, useHistoricalInterpolation = throughHistory });
    }
}
