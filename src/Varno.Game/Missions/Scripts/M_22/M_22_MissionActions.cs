using Varno.Game.Player.Movement;
using Varno.Game.Rivals;

namespace Varno.Game.Missions.Scripts.M_22;

/// <summary>Once the road is open, the bikes that were kept waiting ride off through it, and the camera goes with them.</summary>
public sealed class M_22_MissionActions : MissionActions
{
    public const string StartTrigger = "startAnim";

    // Game seconds.
    const float FollowingTheBike = 6;
    const float BackOnThePlayer = 2;

    public Animator bikesAnimator = null!;
    public SceneObject bikeToFollow = null!;

    public override void completeMission()
    {
        // With their collector down his friends give it up, before a grenade thrown during the ride lands in the call.
        Get<MissionAgentTracker>()?.StandDownTheLiving();
        bikesAnimator.Object.SetActive(true);
        bikesAnimator.SetTrigger(StartTrigger);
        // Held still while the camera is away, out of reach; the base completion lets him go.
        PlayerMovement.current!.setFrozenInAnim(true, true);
        MissionPlayer.LookAt(bikeToFollow);
        Run(waitBeforeContinuing(FollowingTheBike, ReturnToThePlayer));
    }

    void ReturnToThePlayer()
    {
        MissionPlayer.LookAt(null);
        Run(waitBeforeContinuing(BackOnThePlayer, base.completeMission));
    }
}
