using Varno.Game.Missions.Screens;
using Varno.Game.Player.Movement;
using Varno.Game.World.Effects;

namespace Varno.Game.Missions.Challenges;

/// <summary>
/// What every kind of challenge does once the screen has gone black: the player frozen at the start, the fade back
/// in, and the overlay's countdown once the card that names the challenge is put away.
/// </summary>
public static class ChallengeStart
{
    public static void PlaceAndCountDown(Behaviour challenge, SceneObject? startSpot, Action startCountdown)
    {
        if (PlayerMovement.current.OrNull() is { } player)
        {
            player.setFrozenInAnim(true, true);
            player.resetAnimatorValues();
            if (startSpot != null)
                MissionPlayer.MoveTo(startSpot.Position);
        }
        ScreenBlock.shared.OrNull()?.fadeOut(() => challenge.Run(CountDownOnceBriefed(startCountdown)));
    }

    // The count would otherwise run out behind the card.
    static IEnumerator CountDownOnceBriefed(Action startCountdown)
    {
        yield return Wait.While(() => MissionAcceptedScreen.shared.OrNull()?.IsShowing == true);
        startCountdown();
    }
}
