/*
 * Tests the police turrets and the search drone: when a turret opens, fires, closes and dies, and
 * how a drone finds its target, goes back to its leader and sounds while the player dies. Turrets
 * are built from a template and stay shut until given a target, as OpenTurret does. Most tests
 * watch the machines frame by frame, and the last plays a whole script and examines its recording.
 */
using System.Runtime.InteropServices;
using Varno.Content.Agents;
using Varno.Content.Police;
using Varno.Dev.Scenes.Range;
using Varno.Dev.Scripts;
using Varno.Game.Hud.Death;
using Varno.Game.Platform.Localisation;
using Varno.Game.Platform.Saving.Records;
using Varno.Game.Player.Life;
using Varno.Game.Rivals.Machines;
using Varno.Game.Rivals.Police;
using Varno.Game.Session;

namespace Varno.Tests.Game.AI;

public class PoliceMachineTests
{
    /// <summary>
    /// Setting the target only starts the opening. A test that needs the turret open must still
    /// wait for isActive.
    /// </summary>
    static TurretAgent OpenTurret(Playtest game, Vector3 at)
    {
        var turret = Turrets.Turret(lives: 2).Instantiate(at, Quaternion.Identity).GetInChildren<TurretAgent>()!;
        turret.setTarget(game.Player.Object);
        return turret;
    }

    [Fact]
    public void ATurretHoldsItsFireAtAWallKillsInTheOpenAndThenCloses()
    {
        using var game = Playtest.InRange().Place(RangeScene.Wall + Vector3.Left * 4);
        var turret = OpenTurret(game, RangeScene.Wall + Vector3.Right * 14);

        // Counts the frames in which the second animation layer is firing; with the wall between
        // them, six seconds must give none.
        Assert.Equal(0, game.CountFrames(() => turret.turretAnim.StateOf(1) == "fire", () => game.Run(6)));
        game.Place(RangeScene.Start).RunUntil(() => game.Player.isRagdolling).RunUntil(() => !turret.isActive, 2);
        // The death screen says what struck, where it said "a killer".
        game.Run(1);
        Assert.Contains(
            LocalizableStrings.Get("HUD_KILLER_TURRET"),
            DeathScreenController.controller!.killedByText.Text
        );
    }

    [Fact]
    public void AShutTurretIsNoStepToClimbOnto()
    {
        using var game = Playtest.InRange();
        var hatch = game.Ahead(4);
        Turrets.Turret(lives: 2).Instantiate(hatch, Quaternion.Identity);
        game.RunFrames(2);

        var highest = game.Player.Position.Y;
        for (var frame = 0; frame < 3 * Clock.FramesPerSecond; frame++)
        {
            // The direction is worked out afresh each frame, so the player keeps pressing at the
            // hatch even after he slides off or overshoots it.
            game.Steer(hatch - game.Player.Position).RunFrames(1);
            highest = MathF.Max(highest, game.Player.Position.Y);
        }

        Assert.True(highest < hatch.Y + 0.3f, $"the player stood {highest - hatch.Y} m up on a shut hatch");
    }

    /// <summary>At the story's end every turret is told to close, and those still down popped up and sank again.</summary>
    [Fact]
    public void AShutTurretToldToCloseStaysDown()
    {
        using var game = Playtest.InRange();
        var turret = Turrets
            .Turret(lives: 2)
            .Instantiate(game.Ahead(8), Quaternion.Identity)
            .GetInChildren<TurretAgent>()!;
        game.RunFrames(2);
        // Two frames have let the turret take up its shut pose, and this height is what the gun is
        // held to for the next second.
        var sunk = turret.gunHoriz.Object.Position.Y;

        turret.Close();
        var highest = sunk;
        for (var frame = 0; frame < Clock.FramesPerSecond; frame++)
        {
            game.RunFrames(1);
            highest = MathF.Max(highest, turret.gunHoriz.Object.Position.Y);
        }

        Assert.True(highest < sunk + 0.05f, $"the gun rose {highest - sunk} m");
    }

    [Fact]
    public void ATurretIsHurtOnlyOnceOpenAndStaysDestroyed()
    {
        using var game = Playtest.InRange().Arm("pistol");
        PlayerReactions.current!.godMode = true;
        var turret = OpenTurret(game, game.Ahead(10));
        // Asked for while the turret is still shut, this loss must not count.
        turret.loseLife();
        game.RunUntil(() => turret.isActive).AimAt(turret.Position + Vector3.Up * 1.5f);

        for (int shot = 0; shot < 6; shot++)
        {
            // Checked before each of the six shots, so the turret has to survive five and fall to
            // the sixth. One that died on the fifth would fail here on the last pass.
            Assert.False(turret.isDead);
            game.Fire().Run(0.8f);
        }
        Assert.True(turret.isDead);

        // A new target opens a living turret but must leave a destroyed one shut.
        turret.setTarget(game.Player.Object);
        game.Run(4);
        Assert.False(turret.isActive);
    }

    [Fact]
    public void ADroneLandsFindsItsTargetRoundAWallAndReturnsToItsLeader()
    {
        // The player and the drone start on opposite sides of the wall, 5 m to one side and 12 to
        // the other, so the drone has to find a way round.
        using var game = Playtest.InRange().Place(RangeScene.Wall + new Vector3(-5, 0, 0));
        var leader = game.Spawn(Agents.Police, RangeScene.Start);
        var drone = Drone
            .Template.Instantiate(RangeScene.Wall + new Vector3(12, 3, 0), Quaternion.Identity)
            .Require<SearchDrone>();
        (drone.ownerLeader, drone.searchTarget) = (leader.Object, game.Player.Object);
        drone.setSearching();

        game.RunUntil(() => drone.popped, 2).RunUntil(() => drone.behaviour == DroneBehaviour.following, 240).Run(5);
        Assert.InRange(Vector3.Distance(drone.Position, game.Player.Position), 0, 14);

        drone.endActivity();
        var last = drone.Position;
        // The drone is gone by the time its return can be checked, so its position is saved on
        // each frame while it still exists.
        game.FrameRan += () => last = drone == null ? last : drone.Position;
        game.RunUntil(() => drone == null, 20);
        Assert.InRange(Vector3.Distance(last, leader.Position), 0, 3.5f);
    }

    [Fact]
    public void ADroneWithNoGroundAboutStaysWhereItIs()
    {
        using var game = Playtest.InRange();
        // Marks the drone as already landed and takes it out of physics, so that nothing but its
        // own search could move it from 300 m up.
        var drone = Drone.Template.Instantiate(Vector3.Up * 300, Quaternion.Identity).Require<SearchDrone>();
        (drone.popped, drone.Require<Body>().IsKinematic) = (true, true);

        drone.setSearching();
        game.Run(3);

        Assert.Equal(300, drone.Position.Y, 0.01f);
    }

    [Fact]
    public void ADroneByItsLeaderHumsOnThroughTwoDeathsOfThePlayer()
    {
        using var game = Playtest.InRange();
        GameDifficultyController.shared!.setDifficulty(GameDifficulty.normal);
        var leader = game.Spawn(Agents.Police, game.Ahead(12));
        var drone = Drone
            .Template.Instantiate(game.Ahead(6) + Vector3.Up * 3, Quaternion.Identity)
            .Require<SearchDrone>();
        drone.ownerLeader = leader.Object;
        game.RunUntil(() => drone.popped, 2);

        for (var death = 0; death < 2; death++)
        {
            PlayerReactions.current!.hitByMelee(game.Player.Position, Vector3.Up * 15, NetId.None, 0);
            // The clock slows to a stop on the death screen, with the drone hovering at its leader's feet.
            var seconds = game.Listen(12).Chunk(2 * Sound.SampleRate).ToList();
            // This must be a check of its own, because Max passes over NaN when other samples are
            // numbers, and the range below would then hold. Each chunk is one second of two
            // channels.
            Assert.All(seconds, second => Assert.All(second, sample => Assert.True(float.IsFinite(sample))));
            // The floor catches a second that falls silent and the ceiling one that goes past full
            // scale.
            Assert.All(seconds, second => Assert.InRange(second.Max(MathF.Abs), 0.003f, 1));
            game.Click("Respawn").RunUntil(() => !game.Player.isRagdolling);
        }
        Assert.True(drone.Position.IsAllFinite);
    }

    [Fact]
    public void ARecordedRunOfTwoDeathsWithADroneOutSoundsFiniteAndAudibleThroughout()
    {
        // The process id keeps test runs that overlap from writing to the same file.
        var wav = Path.Combine(Path.GetTempPath(), $"varno-drone-{Environment.ProcessId}.wav");
        // The braces dispose of the runner before the file is read, so the recording is finished
        // by then.
        using (var script = new ScriptRunner(soundPath: wav))
            script.Run(
                """
                start Range
                spawn Police 5,0,17
                dropdrone 5,3,11 leader
                wait 2
                die
                wait 12
                click Respawn
                wait 2
                die
                wait 12
                click Respawn
                wait 2
                """
            );

        // Skips the 44 bytes of the usual WAV header and reads the rest as 32-bit floats.
        var samples = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(wav).AsSpan(44)).ToArray();
        File.Delete(wav);
        var seconds = samples.Chunk(2 * Sound.SampleRate).ToList();
        // The waits in the script add up to 2 + 12 + 2 + 12 + 2 = 30 seconds, and the other
        // commands may add up to ten more.
        Assert.InRange(seconds.Count, 30, 40);
        Assert.All(seconds, second => Assert.InRange(second.Max(MathF.Abs), 0.003f, 1));
    }
}
