/*
 * Takes a guard out of the game when it dies and lets others find its body. BodyGuardReactions
 * calls bodyGuardDidDie, which runs ReportDead and then, if this guard knew of no threat,
 * AlarmWitnesses. That asks each guard in range whether it notices the body and whether a player
 * stands near it, and passes the answer to the witness's protectFromDanger.
 */
using Varno.Game.Characters;
using Varno.Game.Hud;
using Varno.Game.Player.Movement;

namespace Varno.Game.Rivals.BodyGuards;

// Dying, and coming upon the dead.
public partial class BodyGuardPathing
{
    // Metres.
    public float associatePlayerToBodyRange = 10;
    public float noticeBodyWithoutDirectLineThreshold = 5;
    /// <summary>
    /// This is the radius of the search for witnesses. A guard 12 metres off must face the body,
    /// while one 3 metres off need not, but a wall between them hides it from both.
    /// </summary>
    public float noticeBodyWithDirectLineThreshold = 20;

    Vector3 Eye => Position + Vector3.Up * (PostureHeight / 2);

    public void bodyGuardDidDie()
    {
        ReportDead();
        EnemyKillMarkerController.shared.OrNull()?.showPopup(Position);
        if (threatDetected || runningToEdge)
            return;
        // A further call now returns above, so one death raises the alarm once.
        threatDetected = true;
        AlarmWitnesses();
    }

    public override void ReportDead()
    {
        clothing.OrNull()?.clearHighlightBehind();
        enforcerSuit.OrNull()?.clearHighlightBehind();
        emotions.setDead();
        targetsPathing.OrNull()?.bodyGuardDidDie(Object);
        cover.comeOutOfCover();
        behavior.setBehaviourState(GuardBehaviourState.dead);
        // Off the BodyGuard layer, the dead are not picked up as witnesses by the sphere in
        // AlarmWitnesses.
        Object.Layer = Layer.PanicAgent;
        weaponSwitch.tryDeactivateWeapon();
        base.ReportDead();
        guardingArea.OrNull()?.guardDidDie(Object.Parent!);
    }

    /// <summary>A body close by is noticed whichever way it faces.</summary>
    public bool NoticesBodyAt(Vector3 feet, LayerMask walls)
    {
        // Aims one metre above the feet, so that the ground does not block the line.
        var sight = feet + Vector3.Up - Eye;
        bool facing = Vector3.Angle(Object.Forward, sight) < ballistics.angleOfVision / 2;
        return (facing || sight.Length() < noticeBodyWithoutDirectLineThreshold)
            && !Cast.Line(Eye, Eye + sight, out _, walls);
    }

    /// <summary>A player who stands near a body, in its sight.</summary>
    public SceneObject? SuspectNear(Vector3 body, LayerMask walls)
    {
        var player = Overlap
            .Sphere(body, associatePlayerToBodyRange, Layer.Player)
            .Find(found => found.Object.Has<PlayerMovement>());
        if (player == null)
            return null;
        // Aims at half the player's height. Only the first player found is tried, so a wall in
        // front of that one gives null.
        var middle = player.Position + Vector3.Up * (player.Get<IEnemy>()!.Height / 2);
        return Cast.Line(Eye, middle, out _, walls) ? null : player.Object;
    }

    void AlarmWitnesses()
    {
        var walls = worldColliderAndLowWallLayerMask;
        List<BodyGuardPathing> clueless = [];
        foreach (var collider in Overlap.Sphere(Position, noticeBodyWithDirectLineThreshold, Layer.BodyGuard))
        {
            if (
                !collider.TryGet(out BodyGuardPathing? witness)
                || witness == this
                || !witness.NoticesBodyAt(Position, walls)
            )
                continue;
            // The first witness to see a player by the body settles who is blamed and ends the
            // search. Those before it, who saw only the body, wait in the list.
            if (witness.SuspectNear(Position, walls).OrNull() is { } suspect)
            {
                witness.protectFromDanger(suspect, false);
                break;
            }
            clueless.Add(witness);
        }
        // They come last, since a group that has turned toward the body would no longer turn on the player.
        clueless
            .FindAll(witness => !witness.threatDetected)
            .ForEach(witness => witness.protectFromDanger(Object, false));
    }
}
