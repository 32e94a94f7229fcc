using Varno.Game.AI.Enforcers;
using Varno.Game.AI.Patrols;
using Varno.Game.Characters;
using Varno.Game.Crowd.Activities;
using Varno.Game.Crowd.Virtual;
using Varno.Game.Player.Aggro;
using Varno.Game.Player.Cameras;
using Varno.Game.Player.Movement;
using Varno.Game.Rivals.Wanted;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Scripts;

/// <summary>A mission with cut scenes. However it ends, it gives back the light, the camera, the HUD and the player.</summary>
public abstract class CutSceneActions : MissionActions
{
    static readonly Color Daylight = new(245 / 255f, 1, 253 / 255f);

    protected static CinematicCamera Cine => CinematicCamera.shared!;
    protected static PlayerMovement Player => PlayerMovement.current!;
    protected static MainCameraController View => MainCameraController.controller!;

    protected bool IsOver => this == null || MissionManager.activeMissionDetails != mission;

    public override void clearBeforeDeletion()
    {
        Cine.Abandon();
        ShowInterface(true);
        SetDaylight();
        View.changeCameraZoomToFactor(1);
        SetPlayerSolid(true);
        MissionPlayer.Release();
        base.clearBeforeDeletion();
    }

    protected static void SetDaylight() => SetLight(Daylight, sunShines: true);

    protected static void SetDarkness(Color ambient) => SetLight(ambient, sunShines: false);

    /// <summary>A player who is not solid stays where they are put, and nothing bumps into them.</summary>
    protected static void SetPlayerSolid(bool solid) =>
        Player.rigidBody.IsKinematic = Player.playerCapsule.IsTrigger = !solid;

    protected static void ShowUiCamera(bool shown) => LerpFollowTarget.shared!.uiCam.Enabled = shown;

    /// <summary>Takes the camera to an object at once, and keeps it there.</summary>
    protected static void CutTo(SceneObject focus)
    {
        View.Position = focus.Position;
        MissionPlayer.LookAt(focus);
    }

    /// <summary>Turns one to face another, upright.</summary>
    protected static void Face(SceneObject who, SceneObject whom) => who.LookAt(whom.Position.WithY(who.Position.Y));

    protected static void CallOffTheHunt()
    {
        WantedSystem.shared.OrNull()?.copsEvaded();
        PlayerAggroManager.manager.OrNull()?.clearAllAggroFromPlayer();
    }

    protected void ShowInterface(bool shown)
    {
        ShowUiCamera(shown);
        if (shown)
            showGuiStuff();
        else
            hideGuiStuff();
    }

    protected void ReturnPlayerToSpawn()
    {
        MissionPlayer.MoveTo(mission.defaultSpawnObject!.Position);
        View.Position = Player.Position;
    }

    /// <summary>The screen clears again even if the mission has ended meanwhile, but then neither action runs.</summary>
    /// <param name="seconds">How long it stays black.</param>
    protected void FadeThroughBlack(Action atBlack, Action? revealed = null, float seconds = 0)
    {
        var screen = ScreenBlock.shared!;
        screen.fadeIn(() =>
        {
            WhileRunning(atBlack);
            if (seconds > 0)
                screen.Run(waitBeforeContinuing(seconds, Reveal));
            else
                Reveal();
        });

        void Reveal() => screen.fadeOut(() => WhileRunning(revealed));
    }

    static void SetLight(Color ambient, bool sunShines)
    {
        Lighting.Ambient = ambient;
        Stage.Find("00_Lights")?.At("MainDirectional").SetActive(sunShines);
    }

    protected void WhileRunning(Action? action)
    {
        if (!IsOver)
            action?.Invoke();
    }
}
