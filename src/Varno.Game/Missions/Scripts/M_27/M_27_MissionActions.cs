using Varno.Game.Player.Movement;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Scripts.M_27;

/// <summary>
/// The factory's own theme plays the walk in, once: a restart goes on under the district's music. The yard's machine
/// stands down meanwhile, since a player who crossed the yard on his way in has it at his heels in the hall.
/// </summary>
public sealed class M_27_MissionActions : MissionActions
{
    const float MusicFade = 1.5f; // seconds

    /// <summary>
    /// Where a restart at the checkpoint gets the player up, a step from the gate's coffee machine where it saved: at
    /// the machine he got up facing it, and it stood square across his way to the foreman's pin.
    /// </summary>
    public SceneObject? playerPositionForCheckpointRestart;

    public override void startMission()
    {
        if (!isRestarting)
            SoundLoopController.controller.OrNull()?.playFactoryRevealCinematic();
        else if (mission.checkPointActive && playerPositionForCheckpointRestart.OrNull() is { } restart)
        {
            MissionPlayer.MoveTo(restart.Position);
            PlayerMovement.current!.Object.Rotation = restart.Rotation;
        }
        StandDownTheWatches();
        base.startMission();
    }

    public override void cancelCallback()
    {
        SoundLoopController.controller.OrNull()?.exitCinematicMusic(MusicFade);
        base.cancelCallback();
    }
}
