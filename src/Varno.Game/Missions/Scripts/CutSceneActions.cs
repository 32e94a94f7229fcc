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

    // The city's standing gatherings, as a busker and her audience, whom the crowd does not lend, and the officers
    // whose beat crosses the mission's ground.
    readonly List<SceneObject> sentOff = [];

    public override void clearBeforeDeletion()
    {
        foreach (var standing in sentOff)
            standing.OrNull()?.SetActive(true);
        sentOff.Clear();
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

    /// <summary>
    /// Clears the mission's ground for a fight, while the screen is black. The crowd keeps out of it, but passers-by
    /// already on their way walk onto it, the city's gatherings stand on there, and a beat walks across it; one caught
    /// by a rocket or a stray round brings the police into the fight. The gatherings and the beat come back at the end.
    /// </summary>
    protected void ClearTheGround()
    {
        if (CivilianRegister.shared.OrNull() is not { } crowd)
            return;
        crowd.clearCivsFromBox();
        if (!crowd.someCivsHidden)
            return;
        foreach (var gathering in Stage.FindAll<StandingCrowdSpawner>())
            if (crowd.boxBounds.Contains(gathering.Position) && gathering.Object.GetInParents<MissionActions>() == null)
                SendOff(gathering.Object);
        foreach (var beat in Stage.FindAll<AgentPatrolScript>())
            if (IsOnABeatAcross(beat, crowd.boxBounds))
                SendOff(beat.Object.Parent!);

        void SendOff(SceneObject standing)
        {
            standing.SetActive(false);
            sentOff.Add(standing);
        }
    }

    // An officer who hunts the player already is in the fight, and stays in it.
    static bool IsOnABeatAcross(AgentPatrolScript beat, Bounds ground) =>
        beat.Get<FactionDetails>() is { faction: Faction.Police }
        && beat.Get<AgentEnforcerBallistics>() is { isHunting: false }
        && beat.Object.GetInParents<MissionActions>() == null
        && beat.patrolPoints.Any(point => point != null && ground.Contains(point.Position));
}
