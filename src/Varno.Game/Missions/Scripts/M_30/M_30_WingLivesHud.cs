using Varno.Game.Hud;
using Varno.Game.Player.Movement;

namespace Varno.Game.Missions.Scripts.M_30;

/// <summary>
/// Wing's lives over the fight, one pip each, and what the last one lost has changed: his grenades, his sparks while
/// nothing hurts him, the last life in red, his wait at a far mark for the player to change areas, and his fall for good.
/// </summary>
public sealed class M_30_WingLivesHud : Behaviour
{
    public M_30_MissionActions mission = null!;

    /// <summary>One a life, in the order they are lost from the right.</summary>
    public Image[] pips = [];
    public SceneObject lives = null!;
    public SceneObject grenades = null!;
    public SceneObject sparking = null!;
    public SceneObject waiting = null!;
    public SceneObject down = null!;
    public Color left = Color.White;
    public Color lost = Color.White;
    public Color last = Color.White;

    protected override void OnLateFrame()
    {
        var wing = mission.wingArmObj.OrNull()?.Get<M_30_WingReactions>();
        var shown =
            wing != null
            && mission.isFighting
            && !HiddenUnderScreens.ScreenShows
            && PlayerRotation.current.OrNull()?.cinematicCameraActive != true;
        Require<CanvasGroup>().Alpha = shown ? 1 : 0;
        if (wing == null || !shown)
            return;
        for (var pip = 0; pip < pips.Length; pip++)
            pips[pip].Color =
                pip >= wing.lives ? lost
                : wing.lives == 1 ? last
                : left;
        lives.SetActive(!wing.isDownForGood);
        down.SetActive(wing.isDownForGood);
        grenades.SetActive(!wing.isDownForGood && wing.cover != null && wing.cover.inGrenadePhase);
        sparking.SetActive(!wing.isDownForGood && wing.isInvulnerable);
        waiting.SetActive(
            !wing.isDownForGood
                && !wing.isInvulnerable
                && wing.cover.OrNull() is { inGrenadePhase: false, waitsForTheNextArea: true }
        );
    }
}
