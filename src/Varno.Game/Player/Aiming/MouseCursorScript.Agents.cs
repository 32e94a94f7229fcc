using Varno.Game.Characters;
using Varno.Game.Input;
using Varno.Game.Input.Aiming;
using Varno.Game.Player.Cameras;
using Varno.Game.Weapons;

namespace Varno.Game.Player.Aiming;

// The people near the cursor, and clicking on them with empty hands.
public sealed partial class MouseCursorScript
{
    const float NearestAgentRadius = 5;
    const float FollowerEyeHeight = 3.5f;

    public LayerMask enemyLayerMask = Layer.Agents | Layer.BodyGuard | Layer.TargetAgent | Layer.Player;

    /// <summary>What a click with empty hands can pick out: people, and the tracker cat.</summary>
    public LayerMask agentAndPlayerLayerMask = WeaponLayers.Victims | Layer.Default | Layer.Pet;
    public SceneObject? followerEyeTemplate;

    readonly List<Collider> nearby = [];

    /// <summary>Whom a shot is lowered for if they crouch. Nobody while the mouse points right at someone.</summary>
    public SceneObject? agentClosestToCrosshair { get; private set; }

    public SceneObject? followerEye { get; private set; }

    public Hit raycastToAgentsAndPlayers(Vector2 screenPosition) =>
        CastFromCamera(screenPosition, agentAndPlayerLayerMask, triggers: true);

    SceneObject? NearestAgent()
    {
        SceneObject? nearest = null;
        float least = float.PositiveInfinity;
        foreach (var collider in Overlap.Sphere(Position, NearestAgentRadius, enemyLayerMask, triggers: false, nearby))
        {
            float distance = Vector3.DistanceSquared(collider.Position, Position);
            if (distance < least && collider.Object != PlayState.Player && IsFighter(collider.Object))
                (nearest, least) = (collider.Object, distance);
        }
        return nearest;
    }

    static bool IsFighter(SceneObject character) =>
        character.Layer == Layer.TargetAgent
        || character.Get<IEnemy>()?.EnemyType is EnemyType.player or EnemyType.nemesis or EnemyType.enforcer;

    void TestClick(bool aiming)
    {
        if (!Controls.begunFiring() || !PlayState.IsUnarmed || PlayState.AScreenHasTheControls)
            return;
        followerEye.OrNull()?.Destroy();
        // A click that picks a weapon on the wheel is the wheel's: it snapped whatever sight lay behind it.
        if (aiming && !PlayState.TheWheelShows)
            TourSightUnderCursor();
        var hit = raycastToAgentsAndPlayers(controllerScreenPos);
        if (hit.Collider == null || hit.Object == PlayState.Player)
            return;
        // A click that the character answers is theirs alone: with a gun in the holster it would draw and fire too.
        if (
            hit.Object.Name is "Armature" or "CatTech_Armature"
            && hit.Object.Get<IClickedByCursor>()?.agentWasClicked() == true
            && PlayState.HasAWeaponToDraw
        )
            Controls.takeFirePress();
        if (hit.Object.Name == "Armature")
            followerEye = followerEyeTemplate
                .OrNull()
                ?.Instantiate(hit.Object.Position + Vector3.Up * FollowerEyeHeight, Quaternion.Identity, hit.Object);
    }

    void TourSightUnderCursor()
    {
        var ray = MainCameraController.controller!.mainCam.ScreenPointToRay(controllerScreenPos);
        var sights = Cast.RayAll(ray.Origin, ray.Direction, hits, mask: Layer.PlayerInteractOnly);
        sights
            .Find(hit => hit.Collider.HasTag(Tag.VarnoTourist))
            .Collider.OrNull()
            ?.Require<ITouristSight>()
            .wasClicked();
    }
}
