/*
 * Exercises the crowd in which slots, the places where somebody should be, borrow bodies from a
 * shared pool while they are in view. Tests hide and show slots with LookAway and LookBack, or
 * move them directly, and then compare the register's counts, the pool and the bodies shown.
 * Others cover areas closed to civilians, stored paths and the load scenes. Register counts follow
 * a change only after the game has run, so each change is followed by a wait.
 */
using Varno.Content.Characters;
using Varno.Content.Crowd;
using Varno.Dev.Scenes.Crowd;
using Varno.Game.Characters;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Virtual;
using static Varno.Tests.Game.Crowd.Yard;

namespace Varno.Tests.Game.Crowd;

public class VirtualCrowdTests
{
    [Fact]
    public void ASlotThatComesBackIntoViewCarriesOnWithItsBodyWalkDressAndFright()
    {
        using var game = Playtest.InRange().WithCrowd(slots: 1, faction: Faction.Punks).Run(1);
        var civilian = Shown.Single();
        // The farthest door is chosen so that the civilian is still on its way when it is hidden
        // and shown again.
        civilian.setLeaveArea(
            Register.civilianSpawnPositions.MaxBy(door => Vector3.Distance(door.Position, civilian.Position))!,
            null
        );
        var (destination, look) = (civilian.agent.Destination, civilian.skin!.Material);

        game.LookAway();
        // With one slot and the default 80 bodies, hiding it puts every body back in the pool, and
        // a frightened slot out of sight no longer counts as visible.
        Assert.Equal((80, 0), (Register.reuseableCivs.Count, Register.numberOfVisiblePanickedCivs));
        game.LookBack();

        Assert.Equal([civilian], Shown);
        Assert.Equal((Faction.Punks, look), (civilian.faction!.faction, civilian.skin.Material));
        Assert.True(civilian.agent.Destination.IsNear(destination));
        Assert.Equal((Layer.PanicAgent, 1), (civilian.Object.Layer, Register.numberOfVisiblePanickedCivs));
    }

    [Fact]
    public void AReportThatCancelsAnotherLeavesTheCountAlone()
    {
        using var game = Playtest.InRange().WithCrowd(slots: 3);

        // The same slot goes out of view and back before a frame has run. The two reports cancel
        // out, so three must remain visible.
        Register.sphereStateChanged(new(0, WasVisible: true, IsVisible: false, 0, 0));
        Register.sphereStateChanged(new(0, WasVisible: false, IsVisible: true, 0, 0));
        game.Run(0.2f);

        Assert.Equal(3, Register.numberOfVisibleCivs);
    }

    [Fact]
    public void NoBodyIsLostToASlotOffTheMeshOrToAFallOffTheWorld()
    {
        using var game = Playtest.InRange().WithCrowd(slots: 3, bodies: 3);
        var fallen = Shown.First();
        var slot = fallen.civBoundingSphere!.sphIndex;

        fallen.reactions!.generalRagdollAgent();
        fallen.Position = new(100, -5, 0);
        game.RunUntil(() => fallen == null);
        // WithCrowd turns balancing off, so it is turned on here to have the lost body replaced
        // and the number brought back to three.
        Register.shouldRespawnAsPerScreenBalance = true;
        game.RunUntil(() => Register.civilianArray.Count(body => body != null) == 3).LookAway();

        // The player stands at FarCorner after LookAway, so the slot comes into view, but 8 above
        // the ground, where there is no mesh to stand on. It counts as visible, yet all three
        // bodies must stay in the pool.
        Register.moveSphereAtIndex(slot, FarCorner + Vector3.Up * 8);
        game.RunUntil(() => Register.numberOfVisibleCivs == 1);
        Assert.Equal(3, Register.reuseableCivs.Count);
    }

    /// <summary>
    /// With two bodies the spare one serves the slot that comes into view, and the sitter keeps its
    /// seat. With one, the sitter's own body has to be taken, and the seat is freed.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void AHiddenSitterKeepsItsSeatUnlessItsBodyIsTheLast(int bodies, bool keepsSeat)
    {
        using var game = Playtest.InRange().WithCrowd(slots: 2, bodies);
        var area = Activities
            .Area("Seat", stay: 99, [(new(0, 0, 0), Pastimes.Sit)])
            .At(5, 0, 12)
            .Instantiate()
            .Require<ActivityArea>();
        var sitter = Shown.First();
        // There are two slots, 0 and 1, so subtracting from 1 gives the other one.
        var otherSlot = 1 - sitter.civBoundingSphere!.sphIndex;
        area.assignAgentToActivity(sitter.Object);
        game.RunUntil(() => sitter.activitySet, seconds: 15).LookAway();

        Register.moveSphereAtIndex(otherSlot, FarCorner);
        game.RunUntil(() => Shown.Any());

        Assert.Equal(
            (keepsSeat, keepsSeat),
            (Shown.Single() != sitter, area.activities[0].agentCurrentlyUsing != null)
        );
    }

    [Fact]
    public void NobodyAppearsInAMissionsBoxUntilItIsLifted()
    {
        using var game = Playtest.InRange().WithCrowd(slots: 5).LookAway();

        Register.removeSpheresFromInsideBoxCollider(
            SceneObject.Create("Box").Add(new BoxCollider { Size = new(60), IsTrigger = true })
        );
        // The player is put inside the box, where slots would otherwise come into view.
        game.Place(new(5, 0, 5)).Run(1);
        Assert.Empty(Shown);

        // Lifted while the player looks elsewhere, so the slots come into view afresh on the way
        // back.
        game.LookAway().Run(1);
        Register.clearNoCivZone();
        game.LookBack().RunUntil(() => Shown.Count() == 5);
    }

    // Those on a mission's ground as it began stayed on it, in the fight's way, and a body on it that went out of
    // sight was never given back.
    [Fact]
    public void PassersByWalkOffAMissionsGroundUnhurriedAndNoneComesOntoItWhileItHolds()
    {
        using var game = Playtest.InRange().WithCrowd(slots: 6).Run(1);
        var ground = Bounds.Around(new(5, 0, 6.5f), new(12, 40, 12));
        var onIt = Shown.Take(3).ToList();
        foreach (var (civilian, at) in onIt.Zip([new Vector3(5, 0, 6), new(2, 0, 3), new(9, 0, 10)]))
            civilian.agent.Warp(at);
        // Lets the warps take effect before the ground is closed, so the three are on it when that
        // happens.
        game.RunFrames(2);

        Register.removeSpheresFromInsideBoxCollider(
            SceneObject
                .Create("Ground")
                .Add(
                    new BoxCollider
                    {
                        Center = ground.Center,
                        Size = ground.Size,
                        IsTrigger = true,
                    }
                ),
            clearsGround: true
        );
        for (var frame = 0; frame < 20 * Clock.FramesPerSecond; frame++)
        {
            // ToList fixes who was in view before the frame. Left lazy, the filter would run after
            // it and drop the very civilians that vanished.
            var before = onIt.Where(civilian => civilian.civBoundingSphere!.sphereActive).ToList();
            game.RunFrames(1);
            // Nobody vanishes on it in view: each walks off it first.
            Assert.DoesNotContain(
                before,
                civilian => !civilian.civBoundingSphere!.sphereActive && ground.Contains(civilian.Position)
            );
            Assert.All(
                Shown.Where(civilian => ground.Contains(civilian.Position)),
                civilian => Assert.Contains(civilian, onIt)
            );
        }
        Assert.DoesNotContain(Shown, civilian => ground.Contains(civilian.Position));
        // They were sent off without a fright, so none may count as panicked.
        Assert.Equal(0, Register.numberOfVisiblePanickedCivs);

        // One out of sight on it is simply gone.
        var left = Shown.First();
        left.agent.Warp(ground.Center);
        game.LookAway().Run(1);
        Assert.False(left.civBoundingSphere!.sphereActive);
    }

    [Fact]
    public void OnceEveryMarkerHasStoredItsPathsCiviliansWalkThose()
    {
        using var game = Playtest.InRange().WithCrowd(slots: 1);
        var markers = Stage.FindAll<CrowdMarker>();

        // All markers but the first store their paths, and the register must not switch over until
        // the last one has.
        markers.Skip(1).ToList().ForEach(marker => marker.populatePossiblePathsAsync());
        game.Run(2);
        Assert.False(Register.shouldUseCachedPaths);
        markers[0].populatePossiblePathsAsync();
        game.RunUntil(() => Register.shouldUseCachedPaths);

        var (civilian, destination) = (Shown.Single(), Shown.Single().agent.Destination);
        Assert.All(markers.OfType<CivilianWaypoint>(), waypoint => Assert.Equal(3, waypoint.availablePaths.Count));
        // The doors and waypoints of the yard lie at least 12.2 apart, so a destination that moved
        // by more than 12 is a new goal and not a small shift.
        game.RunUntil(() => Vector3.Distance(civilian.agent.Destination, destination) > 12, seconds: 20);
    }

    [Theory]
    [InlineData(CrowdLoadScenes.Animated)]
    [InlineData(CrowdLoadScenes.Instanced)]
    public void ALoadTestSetsAHundredCopiesWalking(string scene)
    {
        using var game = Playtest.InScene(scene).Run(0.2f);
        var feet = Stage.FindAll<SkinnedRenderer>().Select(skin => skin.Bones[(int)BodyPart.LeftFoot]).ToList();
        // Positions are copied out now, because reading them later would give the moved feet.
        var before = feet.Select(foot => foot.Position).ToList();

        game.Run(0.3f);

        // A hundred copies and one more figure, each of which must have moved its left foot.
        Assert.Equal(101, feet.Zip(before).Count(pair => Vector3.Distance(pair.First.Position, pair.Second) > 0.1f));
    }
}
