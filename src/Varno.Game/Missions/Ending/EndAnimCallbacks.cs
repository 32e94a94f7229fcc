using Varno.Game.Platform.Customisation;
using Varno.Game.Platform.Service;
using Varno.Game.Player.Cameras;
using Varno.Game.World.Culling;
using Varno.Game.World.Music;

namespace Varno.Game.Missions.Ending;

/// <summary>What the end animation calls at its keyed moments, in the order it raises them.</summary>
public sealed class EndAnimCallbacks : Behaviour
{
    const V77_GameSpecific.EAchievements Award = V77_GameSpecific.EAchievements.NoMoreMeds;

    public void startCinematicCamera()
    {
        CinematicCamera.shared.OrNull()?.runEndCinematic();
        AreaCullingController.shared.OrNull()?.addObserverRequiringAllShown(this);
        V77_GameSpecific.RequestAwardAchievementForActiveUser(Award);
    }

    /// <summary>The credits cover the screen from here, so the shot over the city may stop.</summary>
    public void creditsTextStarted()
    {
        var cine = CinematicCamera.shared;
        if (cine == null)
            return;
        cine.reset();
        cine.cineCamera.Enabled = false;
        cine.followCameraFocus = false;
        cine.anim.Enabled = true;
    }

    public void startEndTrack() => SoundLoopController.controller.OrNull()?.playCreditsSong();

    public void startAmbientMusic() { }

    public void endSequenceFinished()
    {
        EndAnimCanvas.shared.OrNull()?.postCompleteAction?.Invoke();
        CinematicCamera.shared.OrNull()?.turnOff();
        WithdrawAllAreas();
        EndAnimCanvas.shared.OrNull()?.hideScreen();
    }

    internal void WithdrawAllAreas() => AreaCullingController.shared.OrNull()?.removeObserverRequiringAllShown(this);
}
