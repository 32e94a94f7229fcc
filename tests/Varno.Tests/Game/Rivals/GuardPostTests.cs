/*
 * Tests guard posts in the city: clearing them, saving that, resetting them, and how guards and
 * turrets notice, hunt and forget an intruder. Post and Guards look things up by id in the
 * manager's list of active posts, so they see the state after a reset or relaunch. A cleared post
 * leaves that list for good, while a thinned one is filled up again. Tests of patrols first wait
 * for a known point on the round, so that the meeting starts alike.
 */
using Varno.Content.City;
using Varno.Content.Turf;
using Varno.Game.Characters;
using Varno.Game.Missions;
using Varno.Game.Platform.Saving;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.BodyGuards;
using Varno.Game.Rivals.GuardPosts;
using Varno.Game.Rivals.Machines;
using Varno.Game.Session;
using Varno.Game.World;

namespace Varno.Tests.Game.Rivals;

public sealed class GuardPostTests
{
    const int Poolside = 1;
    const int Pit = 7;
    const int Helipad = 9;

    static readonly Vector3 RoadByThePool = new(-32, 0, -153);

    static GuardPostManager Manager => GuardPostManager.manager!;

    [Fact]
    public void APostThatIsShotClearStaysClearAfterARelaunch()
    {
        using var game = Playtest.InCity().Place(RoadByThePool).Arm("rifle", 300).Run(1);
        game.Player.Require<PlayerReactions>().godMode = true;
        var post = Post(Poolside)!;

        // Dead guards leave the list, so the first entry is the next target. The limit of 60 shots
        // ends the loop if one cannot be hit, and the state check below then fails.
        for (int shot = 0; shot < 60 && post.guards.Count > 0; shot++)
            game.AimAt(BodyGuardPathing.Of(post.guards[0])!, 0.4f).Fire(0.2f);
        game.StopAiming().Run(0.2f);

        Assert.Equal(GuardPostState.cleared, post.state);
        Assert.NotNull(Stage.Find(TurfHud.Banner));
        Assert.Equal("1/9", GuardPostClearAnimator.shared!.countText.Text);

        Stage.Find<GameShortcuts>()!.forceSaveData();
        game.Run(2).Restart().Start(CityScene.Name);

        Assert.Null(Post(Poolside));
        // Of nine posts eight are still active, and the progress must come out of the save as the
        // same 1/9 that was shown before.
        Assert.Equal((8, "1/9"), (Manager.activePosts.Count, Manager.Progress));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AResetRestoresAThinnedPostButNotOneJustCleared(bool afterAMission)
    {
        using var game = Playtest.InCity().Place(new(218, 3, -47)).Run(1);
        // Laying down all the guards clears this post, whereas the Pit loses one and must count as
        // merely thinned.
        Guards(Poolside).ForEach(guard => guard.LayDown());
        Guards(Pit)[1].LayDown();

        // The mission case hides the posts before the reset, so they have to come back from
        // nothing rather than be topped up in place.
        if (afterAMission)
        {
            Manager.hideAllGuardPosts();
            game.Run(1);
            Assert.Null(Stage.Find<GuardPost>());
        }
        Manager.resetGuardPosts();
        game.Run(1);

        Assert.Equal([Poolside], GameSaveManager.Instance.GetGuardPostManagerStatusForDLC(DLCCode.Base).clearedPostIds);
        Assert.Equal(8, Stage.FindAll<GuardPost>().Count);
        // The guards are looked up anew after the reset; five on their feet means that the one
        // laid down has been made good.
        Assert.Equal(5, Guards(Pit).Count(guard => !guard.IsDown));
        Assert.All(Guards(Helipad), guard => Assert.True(guard.CanWalk));
    }

    [Fact]
    public void APostSleepsUnseenAndWakesItsTurretsAgainstAnIntruder()
    {
        using var game = Playtest.InCity().Run(5);
        game.Player.Require<PlayerReactions>().godMode = true;
        // The same turret is held through the whole test, so it must wake and go back to sleep
        // without being replaced.
        var turret = Post(Helipad)!.GetInChildren<TurretAgent>()!;
        Assert.All(Guards(Helipad), guard => Assert.False(guard.agent.Enabled));

        game.Place(new(218, 3, -47)).Run(1);
        // Being near enough to wake the post is not yet intrusion; the turret starts up when the
        // player walks in.
        Assert.False(turret.isActive);

        game.GoTo(new(218, 6, -58)).RunUntil(() => turret.isActive, 8);
        Assert.Equal(GuardPostState.changed, Post(Helipad)!.state);

        // The turret may stand down no sooner than the hunt is over, so the wait is on the
        // player's state and not on a fixed time.
        game.Place(Places.Start.Position).RunUntil(() => !MissionPlayer.IsHuntedOrWanted, 40);
        Assert.False(turret.isActive);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void APatrolThatSpotsAnIntruderKillsHimIfHeStandsStill(int seed)
    {
        using var game = Playtest.InCity(seed).Place(new(40, 0, 184)).Run(1);
        var patrol = Guards(4).OfType<BodyGuardPathingPatrol>().Single(guard => guard.Position.X > 30);
        // The patrol must be at the far end of its round and facing along z, so that the player
        // then walks into its view.
        game.RunUntil(() => patrol.Position.Z > 160 && patrol.Object.Forward.Z > 0.9f, 40);

        game.GoTo(new(34, 0, 179)).RunUntil(() => patrol.ballistics.isHunting, 10);
        // Going limp is the sign that the player was felled; god mode is not switched on in this
        // test.
        game.RunUntil(() => game.Player.isRagdolling, 20);
    }

    [Fact]
    public void APatrolHuntsAnIntruderAndGoesBackToItsRoundOnceHeIsGone()
    {
        using var game = Playtest.InCity().Place(new(40, 0, 184)).Run(1);
        game.Player.Require<PlayerReactions>().godMode = true;
        var patrol = Guards(4).OfType<BodyGuardPathingPatrol>().Single(guard => guard.Position.X > 30);

        game.RunUntil(() => patrol.Position.Z > 160 && patrol.Object.Forward.Z > 0.9f, 40);
        game.GoTo(new(34, 0, 179)).RunUntil(() => patrol.ballistics.isHunting, 10);
        Assert.Equal(game.Player.Object, patrol.ballistics.target);

        // Whether a run breaks sight is luck, and so is a fellow's round meant for a running man, which felled this
        // patrol on some seeds: the player is put well away from where he was last seen at once.
        game.Place(new(104, 3, 222));
        // The disguise keeps the player from being spotted anew, and the wait covers all guards of
        // the post because one still alarmed could keep the hunt going.
        game.Disguise(Faction.Suits).RunUntil(() => Guards(4).TrueForAll(guard => !guard.threatDetected), 90);
        Assert.False(MissionPlayer.IsHuntedOrWanted);

        // He was last awaited beyond z 160, so being on the line x 34 below 150 means that he is
        // walking his round again.
        game.RunUntil(() => MathF.Abs(patrol.Position.X - 34) < 1 && patrol.Position.Z < 150, 90);
    }

    /// <summary>
    /// Null for a post that is cleared or hidden, as neither is in the active list.
    /// </summary>
    static GuardPost? Post(int id) => Manager.activePosts.Find(post => post.guardPostId == id);

    /// <summary>
    /// Needs an active post. The result is a new list, so guards can be laid down while going
    /// through it even as the post drops them from its own.
    /// </summary>
    static List<BodyGuardPathing> Guards(int id) => Post(id)!.guards.ConvertAll(guard => BodyGuardPathing.Of(guard)!);
}
