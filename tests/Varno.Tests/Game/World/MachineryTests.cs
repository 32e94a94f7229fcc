using System.Reflection;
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
        piece.stopTranslator();
        game.Run(2);
        Assert.Equal(Vector3.Zero, block.Position);

        piece.startTranslator();
        game.Run(2);
        Assert.InRange(Vector3.Distance(Vector3.Right * 2, block.Position), 0, 0.15f);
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
        Assert.True(hum.IsPlaying && hum.Volume == 1);

        var ferry = Stage.Find<MovingPlatformGroundTrigger>()!;
        foreach (CarryingZone zone in (CarryingZone[])[belt, ferry])
        {
            game.Place(zone.Position + Vector3.Up * 0.3f).Run(0.2f);
            Assert.True(zone.playerInZone, zone.ToString());
            zone.Object.Destroy();
            game.Run(0.1f);
            Assert.DoesNotContain(DeathListeners(game.Player), listener => ReferenceEquals(listener.Target, zone));
        }

        var lift = Stage.Find<PlatformMovementTracker>()!;
        game.RunUntil(() => lift.velocity.Length() > 0.5f, 20);
        var rising = lift.velocity;
        Clock.Scale = 0;
        game.Run(0.1f);
        Assert.Equal(rising, lift.velocity);
    }

    static Delegate[] DeathListeners(PlayerMovement player) =>
        typeof(PlayerReactions)
            .GetField(nameof(PlayerReactions.PlayerDiedEvent), BindingFlags.Instance | BindingFlags.NonPublic)!
            .GetValue(player.Require<PlayerReactions>())
            is Delegate listeners
            ? listeners.GetInvocationList()
            : [];
}
