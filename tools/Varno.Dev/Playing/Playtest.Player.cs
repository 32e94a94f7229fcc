using Varno.Content.City;
using Varno.Dev.Scenes.Range;
using Varno.Game.Missions.Castles;
using Varno.Game.Platform.Loading;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Life;
using Varno.Game.Player.Movement;
using Varno.Game.World.Effects;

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

    /// <summary>
    /// Boots into a playable scene, and runs until the player is in control, at the level's spawn. The castles'
    /// intro, which a first visit begins with, is skipped as if it had been watched.
    /// </summary>
    public Playtest Start(string scene)
    {
        Arrive(scene);
        var spawn = Player.Position;
        return AsIfTheIntroWasWatched().Place(spawn);
    }

    /// <summary>As <see cref="Start"/>, but leaves the castles' intro to play.</summary>
    public Playtest Arrive(string scene) =>
        BootInto(scene)
            .RunUntil(() => PlayerMovement.current != null)
            .RunUntil(() => ScenePostLoadInitManager.Instance.OrNull()?.HasFinishedEnabling() != false)
            .RunFrames(2);

    /// <summary>Ends the castles' intro as the choice of a castle would, and starts their music as it would.</summary>
    Playtest AsIfTheIntroWasWatched()
    {
        if (BrovantiIntro.shared == null)
            return this;
        CinematicCamera.shared.OrNull()?.turnOff();
        BrovantiIntro.shared.endAnimAndFreePlayer(CastleDesignation.combat);
        ChallengeDLCSoundLoopController.shared.OrNull()?.beginAmbientAudio();
        return RunUntil(
            () =>
                BrovantiIntro.shared == null && !Player.frozenInAnim && ScreenBlock.shared.OrNull()?.isShowing != true,
            seconds: 5,
            "the intro has let the player go"
        );
    }

    /// <summary>Strikes the player down with blows from nowhere, as many as the shield takes, and runs till he falls.</summary>
    public Playtest Die() =>
        TryToDie() ? this : throw new PlaytestException("The player does not fall, however hard he is struck.");

    /// <summary>Strikes the player down, takes the death screen's Respawn, and runs till he is on his feet again.</summary>
    public Playtest DieAndGetUp()
    {
        Die().Click("Respawn");
        return RunUntil(() => !Player.isRagdolling);
    }

    /// <summary>As <see cref="Die"/>; false if he did not fall, being out of reach of blows.</summary>
    public bool TryToDie()
    {
        const int MostBlows = 8;
        const float BetweenBlows = 0.5f; // seconds, past the shield's grace after a blow
        for (var blow = 0; blow < MostBlows && !Player.isRagdolling; blow++)
        {
            PlayerReactions.current!.hitByMelee(Player.Position, Vector3.Up * 15, NetId.None, 0);
            for (var frame = 0; frame < BetweenBlows * Clock.FramesPerSecond && !Player.isRagdolling; frame++)
                RunFrames(1);
        }
        return Player.isRagdolling;
    }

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
