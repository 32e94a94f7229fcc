using Varno.Content.Tactics;
using Varno.Game.Missions.Challenges.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Dev.Scenes;

/// <summary>What the shots of the camera bots start from.</summary>
public static class CameraBotSamples
{
    /// <summary>A sweeping bot ahead of the player and a still one that looks at the player, both started.</summary>
    public static void Post()
    {
        var player = PlayerMovement.current!.Position;
        Start(
            CameraBots.Bot(CameraBots.Turn(-40, 2, 1), CameraBots.Turn(40, 2, 1)),
            player + new Vector3(-6, 0, 10),
            180
        );
        Start(CameraBots.Bot(CameraBots.Turn(0, 1, 1), CameraBots.Turn(0, 1, 1)), player + new Vector3(5, 0, 6), 220);
    }

    static void Start(Template bot, Vector3 at, float yaw) =>
        bot.Instantiate(at, Quaternion.Euler(0, yaw, 0)).Require<CameraBot>().startBot();
}
