/*
 * Checks what passes between machines for the client's player: place, crouch and gait must reach
 * the host and a machine that joins later, while a change made by a machine that does not own the
 * player, or one with unusable values, must not. Changes are made on the client or on the host's
 * copy, given time to travel, and read back on the other side.
 */
using Varno.Dev.Scenes.Range;
using Varno.Game.Player.Movement;
using Varno.Game.Player.Relay;

namespace Varno.Tests.Game.Player;

public class PlayerRelayTests
{
    [Fact]
    public void EveryMachineSeesAClientPlacedWalkAndCrouchAndSoDoesALatecomer()
    {
        using var match = Match.InScene(RangeScene.Name);
        var id = match.Client.Get(() => NetClient.Player!.NetId);
        match.Client.Run(game => game.Player.sync.SetSendPlayerToPosition(RangeScene.Terrace));
        match.Run(1.2f);

        match.Client.Run(game => game.Tap(Key.C).Hold(Key.W).Run(1));
        Assert.Equal("CrouchWalk", CopyOf(id).animator.StateName);
        // The client's keys may move only its own player; the host's must stand still.
        Assert.Near(Vector3.Zero, match.Game.Player.velocity, within: 0.001f);

        match.Client.Run(game => game.Release(Key.W).Run(1));
        var spot = match.Client.Get(game => game.Player.Position);
        // One second of crouched walking at 2.625 m/s ends between 2 and 3 metres from the start.
        Assert.InRange(Vector3.Distance(RangeScene.Terrace, spot), 2, 3);
        match.Join();
        match.RunUntilAll(() => NetClient.Player != null).Run(1.5f);

        match.OnEach(() =>
        {
            var copy = CopyOf(id);
            Assert.Near(spot, copy.armature.Position, within: 0.2f);
            // W walks along the view's yaw of 45, and the latecomer must see that heading although
            // it missed the walk.
            Assert.Equal(45, copy.armature.Angles.Y, tolerance: 1f);
            Assert.Equal("CrouchIdle", copy.animator.StateName);
            Assert.Equal(PlayerMovement.crouchHeight, copy.playerCapsule.Height);
            Assert.Equal(copy.isLocal(), copy.armature.At("MapMarker").IsActive);
        });
    }

    [Fact]
    public void OnlyTheOwnersSensibleChangesTravel()
    {
        using var match = Match.InScene(RangeScene.Name);
        var id = match.Client.Get(() => NetClient.Player!.NetId);

        // Called on the host's copy, which the host does not own, so the client's animator must
        // not take the flag.
        CopyOf(id).SetAnimBool("true", "fire");
        var unknown = new List<LogEntry>();
        void Note(LogEntry entry) => unknown.AddRange(entry.Message.Contains("noSuchFlag") ? [entry] : []);
        Log.Written += Note;
        match.Client.Run(game =>
        {
            game.Player.sync.SetAnimBool("true", "noSuchFlag");
            // Of these two only the first may arrive: the host reads 2 from 2.5, and 4.5 must not
            // replace it.
            game.Player.anim.setMovementAngleFloat(2.5f);
            game.Player.anim.setMovementAngleFloat(4.5f);
            // A height of 0.01 must be refused, leaving the host's copy at standing height.
            game.Player.sync.setCrouchValues(0.01f, 1, Vector3.Up * 50, isCrouching: true);
        });
        match.Settle();
        // Taken off again so that the handler does not go on listening to the shared log after the
        // test.
        Log.Written -= Note;

        Assert.False(match.Client.Get(game => game.Player.anim.animator.GetBool("fire")));
        Assert.Equal(2, CopyOf(id).animator.GetInt("movementAngle"));
        Assert.Equal(PlayerMovement.standHeight, CopyOf(id).playerCapsule.Height);
        Assert.Empty(unknown);
    }

    static PlayerSync CopyOf(NetId player) => NetIdentity.FindObject(player)!.Require<PlayerSync>();
}
