/*
 * Checks moving pieces, their sounds and the zones that carry a player. The first tests build a
 * single block or piston from key frames, run it for a set time and compare position or sound with
 * what the frames give. The later ones use the city's belt, ferry and lift, and look at what
 * remains when a carrier is destroyed or time stands still. DeathListeners supports these by
 * reading who still listens for the player's death.
 */
using System.Reflection;
using Varno.Content.Finds;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.World.Machinery;

namespace Varno.Tests.Game.World;

public sealed class MachineryTests
{
    [Fact]
    public void APieceStoppedInItsDelayStaysPutAndALegOfNoTimeIsPassedOver()
    {
        using var game = Playtest.Booted();
        var block = SceneObject.Create("Block");
        var piece = block.Add(
            new TranslatingTerrainObject
            {
                transformToTranslate = block,
                delayBeforeTimelineStart = 1,
                keyFrames =
                [
                    new() { localPositionToReach = Vector3.Up },
                    new()
                    {
                        localPositionToReach = Vector3.Right * 4,
                        timeToReach = 2,
                        delayAtEnd = 1,
                    },
                ],
            }
        );

        piece.startTranslator();
        game.Run(0.5f);
        // Stopped at 0.5 s, inside the 1 s delay. The two seconds that follow would show a start
        // that was still pending.
        piece.stopTranslator();
        game.Run(2);
        Assert.Equal(Vector3.Zero, block.Position);

        piece.startTranslator();
        game.Run(2);
        // After the 1 s delay, 1 s of the 2 s leg has run, so the block is halfway to x 4. The
        // untimed leg must not even serve as a starting point: from (0, 1, 0) the halfway point
        // would be (2, 0.5, 0), outside the allowed 0.15.
        Assert.InRange(Vector3.Distance(Vector3.Right * 2, block.Position), 0, 0.15f);
    }

    [Fact]
    public void APistonBurstsOnlyOnEnteringItsLegAgain()
    {
        using var game = Playtest.Booted();
        var template = new Template("Piston");
        var profile = Rides.Voice(template, MovingTerrainAudioType.piston);
        template.With(
            new TranslatingTerrainObject
            {
                transformToTranslate = template,
                audioProfile = profile,
                keyFrames =
                [
                    new()
                    {
                        localPositionToReach = Vector3.Up,
                        timeToReach = 0.5f,
                        approachTriggersAudio = true,
                    },
                    new() { localPositionToReach = Vector3.Zero, timeToReach = 0.5f },
                ],
            }
        );
        var piston = template.Instantiate().Require<TranslatingTerrainObject>();
        var burst = piston.audioProfile.audioSource!;

        piston.startTranslator();
        // The first leg is marked to trigger the sound, but starting in it is not entering it, so
        // the piston is still silent.
        game.Run(0.2f);
        Assert.False(burst.IsPlaying);
        // At 1.1 s both half-second legs have run and the piston is 0.1 s into the upward leg for
        // the second time, which sets off the burst.
        game.Run(0.9f);
        Assert.True(burst.IsPlaying);
    }

    /// <summary>
    /// One speed is zero in each case, and that picks the kind of piece: above zero metres a second
    /// it slides, otherwise it turns.
    /// </summary>
    [Theory]
    [InlineData(3.5f, 0, 0.7f)]
    [InlineData(10, 0, 1)]
    [InlineData(0, 90, 0.7f)]
    public void TheGrindRisesWithTheSpeedOfAPiece(float metresASecond, float degreesASecond, float pitch)
    {
        using var game = Playtest.Booted();
        var template = new Template("Block");
        var profile = Rides.Voice(template, MovingTerrainAudioType.mediumStone);
        // Each target is speed times this time, so 3.5 metres a second becomes a slide of 1.75 and
        // 90 degrees a second a turn of 45.
        const float leg = 0.5f; // seconds
        template.With(
            metresASecond > 0
                ? (Behaviour)
                    new TranslatingTerrainObject
                    {
                        transformToTranslate = template,
                        audioProfile = profile,
                        keyFrames = [Slide(Vector3.Right * metresASecond * leg), Slide(Vector3.Zero)],
                    }
                : new SpinningTerrainObject
                {
                    transformToRotate = template,
                    audioProfile = profile,
                    keyFrames = [Turn(degreesASecond * leg), Turn(0)],
                }
        );
        var block = template.Instantiate();
        block.Get<TranslatingTerrainObject>()?.startTranslator();
        block.Get<SpinningTerrainObject>()?.startRotator();

        // Halfway through the first leg, clear of the moment where the piece reverses.
        game.Run(leg / 2);
        var grind = block.GetInChildren<Speaker>()!;
        Assert.True(grind.IsPlaying);
        Assert.InRange(grind.Pitch, pitch - 0.03f, pitch + 0.03f);

        TranslationKeyFrame Slide(Vector3 to) => new() { localPositionToReach = to, timeToReach = leg };
        RotationKeyFrame Turn(float yaw) => new() { rotationToFace = Quaternion.Euler(0, yaw, 0), timeToReach = leg };
    }

    [Fact]
    public void CarriersLetGoOfThePlayerAndTheirMachinesBearStopsAndStarts()
    {
        using var game = Playtest.InCity();
        var belt = Stage.Find<Travelator>()!;
        var hum = belt.travelatorAudioLoopSource!;
        belt.startTravelator();
        game.Run(1);
        belt.stopTravelator();
        game.Run(0.2f);
        belt.startTravelator();
        game.Run(1);
        // Restarting only 0.2 s after the stop must still bring the loop back to full volume.
        Assert.True(hum.IsPlaying && hum.Volume == 1);

        var ferry = Stage.Find<MovingPlatformGroundTrigger>()!;
        foreach (CarryingZone zone in (CarryingZone[])[belt, ferry])
        {
            game.Place(zone.Position + Vector3.Up * 0.3f).Run(0.2f);
            Assert.True(zone.playerInZone, zone.ToString());
            // Destroyed with the player still inside, so he never walks out and the zone has to
            // drop its listener by itself.
            zone.Object.Destroy();
            game.Run(0.1f);
            // Compares by identity, so a listener counts only if it belongs to this very zone.
            Assert.DoesNotContain(DeathListeners(game.Player), listener => ReferenceEquals(listener.Target, zone));
        }

        var lift = Stage.Find<PlatformMovementTracker>()!;
        game.RunUntil(() => lift.velocity.Length() > 0.5f, 20);
        var rising = lift.velocity;
        // With the clock stopped the lift covers no distance in no time, and it must keep its last
        // velocity instead of working out a new one.
        Clock.Scale = 0;
        game.Run(0.1f);
        Assert.Equal(rising, lift.velocity);
    }

    // As when the player and the belt end with their scene, his parts first.
    [Fact]
    public void ACarrierLetsGoOfAPlayerWhoseReactionsHaveGone()
    {
        using var game = Playtest.InCity();
        var belt = Stage.Find<Travelator>()!;
        game.Place(belt.Position + Vector3.Up * 0.3f).Run(0.2f);
        Assert.True(belt.playerInZone);

        // The belt's listener sits on this component. Taking it away first means the belt must
        // clear playerInZone with nothing left to unsubscribe from.
        game.Player.Require<PlayerReactions>().DestroyComponent();
        belt.Object.Destroy();
        game.RunFrames(1);

        Assert.False(belt.playerInZone);
    }

    /// <summary>
    /// A plain C# event keeps its listeners in a private field of the same name, read here by
    /// reflection. With no listeners that field is null, the pattern fails and an empty array comes
    /// back. Giving the event its own add and remove would take the field away and make this throw.
    /// </summary>
    static Delegate[] DeathListeners(PlayerMovement player) =>
        typeof(PlayerReactions)
            .GetField(nameof(PlayerReactions.PlayerDiedEvent), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(player.Require<PlayerReactions>())
            is Delegate listeners
            ? listeners.GetInvocationList()
            : [];
}
