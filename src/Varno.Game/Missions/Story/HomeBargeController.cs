/*
 * Shows the home barge, either at once through showHomeBarge or as a timed scene through
 * playHomeBargeArrival. The scene is a chain of callbacks: freeze the player, fade the block in,
 * turn the camera, reveal the barge, fade out, then let go.
 */
using Varno.Game.Player.Movement;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Story;

/// <summary>Brings the home barge into the city.</summary>
public sealed class HomeBargeController : Behaviour
{
    // Seconds.
    const float CameraTravel = 2;
    const float Viewing = 9;

    public static HomeBargeController? controller
    {
        get => LocalMissions.Current.homeBarge;
        private set => LocalMissions.Current.homeBarge = value;
    }

    public SceneObject bargeObject = null!;

    public void showHomeBarge() => bargeObject.SetActive(true);

    /// <summary>Holds the player while the camera watches it come in.</summary>
    public void playHomeBargeArrival()
    {
        PlayerMovement.current!.setFrozenInAnim(true, true);
        ScreenBlock.shared!.fadeIn(() =>
        {
            MissionPlayer.LookAt(bargeObject);
            After(CameraTravel, Reveal);
        });
    }

    protected override void OnCreate() => controller = this;

    static void LetGo()
    {
        PlayerMovement.current!.setFrozenInAnim(false, true);
        MissionPlayer.LookAt(null);
    }

    /// <summary>
    /// Runs 2 seconds after the camera turns, while the block still covers the screen; the 9
    /// seconds of viewing count from the end of the fade.
    /// </summary>
    void Reveal()
    {
        showHomeBarge();
        ScreenBlock.shared!.fadeOut(() => After(Viewing, LetGo));
    }
}
