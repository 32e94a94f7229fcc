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
}
