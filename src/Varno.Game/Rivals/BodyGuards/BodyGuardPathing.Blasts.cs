/*
 * Finds who is behind a grenade or rocket and sets the guard or its group on them. A grenade that
 * threatens the guard comes in through calculateSafePlaceFromGrenade, a blast through NoticeBlast.
 * Both look up the culprit by network id and let fellows off. With a clear line to the culprit
 * they call protectFromDanger; without one, they can only start a search or renew a hunt.
 */
using Varno.Game.AI.Enforcers;
using Varno.Game.Platform.Helpers;
using Varno.Game.Player.Movement;
using Varno.Game.Weapons;
using Varno.Game.Weapons.Bullets;
using Varno.Game.Weapons.Explosives;

namespace Varno.Game.Rivals.BodyGuards;

// Working out who threw a grenade or fired a rocket.
public partial class BodyGuardPathing : IBlastWitness
{
    public override void calculateSafePlaceFromGrenade()
    {
        // The base call comes first, so that its work is done even when the thrower is unknown or
        // a fellow.
        base.calculateSafePlaceFromGrenade();
        var grenade = threateningGrenade.OrNull()?.Get<ProjectileDetails>();
        if (
            grenade == null
            || Shooters.FindArmature(grenade.ownerNetworkViewID).OrNull() is not { } thrower
            || IsFellow(thrower)
        )
            return;
        if (HasLineTo(thrower, worldColliderAndLowWallLayerMask))
            protectFromDanger(thrower, bodyBallistics.IsLookingForAnEnemy);
        else
            Suspect(thrower, thrower.Position);
    }

    public void NoticeBlast(in Blast blast)
    {
        if (
            !NetServer.Active
            || aggroDisabled
            || IsDown
            || Shooters.FindArmature(blast.Owner).OrNull() is not { } culprit
        )
            return;
        if (IsFellow(culprit))
            return;
        // An unseen rocket shooter is searched for at their own position, and only while no threat
        // is known. An unseen grenade thrower must be a player, and the search goes to the blast
        // instead.
        if (HasLineTo(culprit, WeaponLayers.WallsAndShields))
            protectFromDanger(culprit, false);
        else if (blast.Kind == BlastKind.Rocket && !threatDetected)
            targetsPathing.OrNull()?.setAllAgentsToSearch(culprit.Position, null);
        else if (blast.Kind == BlastKind.Grenade && culprit.Has<PlayerMovement>())
            Suspect(culprit, blast.Centre);
    }

    /// <summary>Whether a character is an agent of its own side.</summary>
    public bool IsFellow(SceneObject character) =>
        !ballistics.ignoreFactions
        && character.TryGet(out AgentEnforcerPathing? other)
        && other.faction.faction == faction.faction;

    public bool HasLineTo(SceneObject character, LayerMask walls) =>
        StaticMethods.calculateVisibilityFromTransformToAnother(Object, character, walls);

    void Suspect(SceneObject unseen, Vector3 whereToSearch)
    {
        // A calm group is given only a place, not a culprit. In a fight the place is ignored, and
        // the culprit becomes the threat only if this guard is looking for an enemy.
        if (!threatDetected)
            targetsPathing.OrNull()?.setAllAgentsToSearch(whereToSearch, null);
        else if (bodyBallistics.IsLookingForAnEnemy)
            protectFromDanger(unseen, true);
    }
}
