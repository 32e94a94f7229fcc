using Varno.Content.City;
using Varno.Dev.Scenes.Range;
using Varno.Game.Platform.Loading;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;

namespace Varno.Dev.Playing;

public sealed partial class Playtest
{
    /// <summary>The local player's body; its other behaviours are beside it.</summary>
    public PlayerMovement Player =>
        PlayerMovement.current != null ? PlayerMovement.current : throw new PlaytestException("There is no player.");

    /// <summary>A single-player game in the test range, with the player in control.</summary>
    public static Playtest InRange(int seed = 1) => new Playtest(seed).Start(RangeScene.Name);

    /// <summary>A single-player game in the city, with the player in control.</summary>
    public static Playtest InCity(int seed = 1) => new Playtest(seed).Start(CityScene.Name);

    /// <summary>Boots into a playable scene, and runs until the player is in control.</summary>
    public Playtest Start(string scene) =>
        BootInto(scene)
            .RunUntil(() => PlayerMovement.current != null)
            .RunUntil(() => ScenePostLoadInitManager.Instance.OrNull()?.HasFinishedEnabling() != false)
            .RunFrames(2)
            .Place(Player.Position);

    /// <summary>The point so many metres in front of the player's feet.</summary>
    public Vector3 Ahead(float metres) => Player.Position + Player.Object.Forward * metres;

    /// <summary>Puts the player down at rest, facing a heading in degrees if given, with the camera already there.</summary>
    public Playtest Place(Vector3 position, float? heading = null)
    {
        Player.Position = position;
        Player.rigidBody.Velocity = Vector3.Zero;
        if (heading is { } yaw)
            Player.facingVector = Vector3.FromYaw(yaw);
        MainCameraController.controller!.Position = position;
        return RunFrames(2);
    }
}
